/*
 * Measures and places child rectangles one axis at a time. Along its direction the lengths add up
 * and children follow one another, sharing spare room among those that grow; across it the longest
 * child counts and each is placed on its own. Both paths go through the same membership test, so
 * what is measured is also what is placed.
 */
namespace Kestrova.Engine.Canvas;

/// <summary>Lines its children up. A child whose anchors stretch across the line fills its breadth.</summary>
public abstract class LineLayout(int direction) : CanvasComponent, IMeasurable
{
    [Editable] public float Spacing { get; set => Change(ref field, value); }

    [Editable] public Insets Padding { get; set => Change(ref field, value); }

    [Editable] public Anchor Align { get; set => Change(ref field, value); } = Anchor.Center;

    float IMeasurable.Measure(CanvasRect rect, int axis) => MeasureChildren(axis, out _) + Padding.Total[axis];

    internal void Arrange(CanvasRect rect, int axis)
    {
        var inside = Rect.Between(rect.Area.Min + Padding.Min, rect.Area.Max - Padding.Max);
        if (axis == direction)
        {
            ArrangeAlong(inside, axis);
        }
        else
        {
            ArrangeAcross(inside, axis);
        }
    }

    /// <summary>
    /// Children without a rectangle, and those that float, take no room and are not moved.
    /// </summary>
    private static CanvasRect? Member(Transform child) => CanvasRect.Of(child) is { Floats: false } rect ? rect : null;

    private float MeasureChildren(int axis, out int growers)
    {
        // Starting at minus one spacing leaves no gap after the last child: three of 40 with
        // spacing 10 give 140. With no children the sum is raised to 0 below.
        var (sum, longest) = (-Spacing, 0f);
        growers = 0;
        foreach (var child in Transform.ChildSpan)
        {
            if (Member(child) is { } member)
            {
                var length = member.Measure(axis);
                sum += length + Spacing;
                longest = MathF.Max(longest, length);
                growers += member.Grows ? 1 : 0;
            }
        }

        return axis == direction ? MathF.Max(sum, 0) : longest;
    }

    private void ArrangeAlong(Rect inside, int axis)
    {
        // With 200 inside, spacing 10 and two children of 50, the spare is 90, and a single grower
        // becomes 140 long. When children overflow, the spare is negative and growers shrink
        // instead, down to 0.
        var spare = inside.Size[axis] - MeasureChildren(axis, out var growers);
        // A column runs downwards while Y points up, so its share is turned round.
        var lead = axis == Axis.X ? Align.Point.X : 1 - Align.Point.Y;
        var used = growers > 0 ? 0 : spare * lead;
        foreach (var child in Transform.ChildSpan)
        {
            if (Member(child) is { } member)
            {
                var length = MathF.Max(member.Measure(axis) + (member.Grows ? spare / growers : 0), 0);
                var start = axis == Axis.X ? inside.Min.X + used : inside.Max.Y - used - length;
                // Place is given the pivot's position, not the lower edge.
                member.Place(axis, start + (length * member.Pivot[axis]), length);
                used += length + Spacing;
            }
        }
    }

    private void ArrangeAcross(Rect inside, int axis)
    {
        foreach (var child in Transform.ChildSpan)
        {
            if (Member(child) is { } member)
            {
                var length = member.Measure(axis, inside.Size[axis]);
                var start = inside.Min[axis] + ((inside.Size[axis] - length) * Align.Point[axis]);
                member.Place(axis, start + (length * member.Pivot[axis]), length);
            }
        }
    }
}
