namespace Kestrova.Engine.Canvas;

/// <summary>Clips what is below it to its rectangle, and moves its content by drag and wheel.</summary>
public sealed class ScrollView : Control
{
    private const float UnitsPerNotch = 60;

    /// <summary>How far a finger travels, in canvas units, before its press becomes a drag.</summary>
    private const float DragThreshold = 10;

    private Vector2 _grip;

    [Editable] public CanvasRect? Content { get; set; }

    [Editable] public bool IsHorizontal { get; set; }

    /// <summary>The rectangle that the content moves in: its parent.</summary>
    public CanvasRect Viewport => Content?.Transform.Parent?.Find<CanvasRect>() ?? Rect;

    private int Direction => IsHorizontal ? Axis.X : Axis.Y;

    /// <summary>Moves on through the content by so many canvas units, as far as it goes.</summary>
    public void ScrollBy(float distance)
    {
        Engine.Canvas.LayOutNow();
        Shift(IsHorizontal ? -distance : distance);
    }

    internal void Turn(Vector2 notches) => ScrollBy((notches.X - notches.Y) * UnitsPerNotch);

    /// <summary>A list that is all in view has nothing to drag, and leaves a shaky click to its button.</summary>
    internal bool IsDrag(Vector2 from, Vector2 to) =>
        Content?.Extent[Direction] > Viewport.Extent[Direction]
        && MathF.Abs((Rect.ToLocal(to) - Rect.ToLocal(from))[Direction]) > DragThreshold;

    internal override void Press(Vector2 screenPoint) => _grip = screenPoint;

    internal override void Drag(Vector2 screenPoint)
    {
        var distance = (Rect.ToLocal(screenPoint) - Rect.ToLocal(_grip))[Direction];
        _grip = screenPoint;
        Shift(float.IsFinite(distance) ? distance : 0);
    }

    internal void KeepContentInView(int axis)
    {
        if (axis == Direction)
        {
            Shift(0);
        }
    }

    /// <summary>Content that is shorter than the viewport stays at its top or left.</summary>
    private void Shift(float distance)
    {
        if (Content is null)
        {
            return;
        }

        var (view, area, position) = (Viewport.Area, Content.Area, Content.Transform.LocalPosition);
        var hidden = MathF.Max((area.Size - view.Size)[Direction], 0);
        var least = IsHorizontal ? view.X - area.X - hidden : view.Max.Y - area.Max.Y;
        position[Direction] = Math.Clamp(position[Direction] + distance, least, least + hidden);
        Content.Transform.LocalPosition = position;
    }
}
