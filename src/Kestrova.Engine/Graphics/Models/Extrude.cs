/*
 * Turns an outline into two caps joined by a skin of walls and bevels. CheckContent must run
 * before AddFaces: it makes the outline run counter-clockwise and then cuts it into the triangles
 * that both caps share. Those triangles are indices into the outline, so its order must not change
 * afterwards.
 */
namespace Kestrova.Engine.Graphics.Models;

/// <summary>An outline in x and y, given a depth along z and perhaps a bevel. The outline may be concave.</summary>
internal sealed class Extrude : Shape
{
    [Editable] private Vector2[] _outline = [];
    [Editable] private float _depth = 0.1f;
    [Editable] private float _round;

    private readonly List<(int A, int B, int C)> _cap = [];

    public override void CheckContent()
    {
        base.CheckContent();
        Require(_outline.Length >= 3 && _depth > 0, "an extrusion needs an outline of at least 3 points, and a depth");
        // The sum is twice the signed area, negative when clockwise: (0,0), (0,1), (1,1) gives -1
        // and is reversed. The corner tests and Inwards rely on this order.
        if (_outline.Select((point, i) => Vector2.Cross(point, Around(_outline, i + 1))).Sum() < 0)
        {
            Array.Reverse(_outline);
        }

        CutCap();
    }

    protected override void AddFaces(Surface surface)
    {
        // A depth of 0.1 and a round of 0.02 put the caps at ±0.05 and the wall's ends at ±0.03. A
        // round beyond half the depth leaves no straight wall.
        var (face, wall) = (_depth / 2, MathF.Max((_depth / 2) - _round, 0));
        var (back, front) = (Loop(face, _round), Loop(-face, _round));
        surface.AddSkin([back, Loop(wall, 0), Loop(-wall, 0), front], (_, _) => (Color, Color));
        foreach (var (a, b, c) in _cap)
        {
            surface.AddFace(Color, back[a], back[b], back[c]);
            // Swapping two corners turns this cap to face -z, while the other faces +z.
            surface.AddFace(Color, front[a], front[c], front[b]);
        }
    }

    private static T Around<T>(IReadOnlyList<T> loop, int index) => loop[(index + loop.Count) % loop.Count];

    /// <summary>Cuts corners off the outline, each a triangle that holds no other point, until none is left.</summary>
    private void CutCap()
    {
        List<int> left = [.. Enumerable.Range(0, _outline.Length)];
        // Each pass removes one point, so an outline of n points yields n - 2 triangles.
        while (left.Count >= 3)
        {
            var corners = left.Select((b, i) => (A: Around(left, i - 1), B: b, C: Around(left, i + 1))).ToList();
            var free = corners.FindIndex(corner => CanCut(corner.A, corner.B, corner.C, left));
            Require(free >= 0, "an outline cannot cross itself");
            _cap.Add(corners[free]);
            left.RemoveAt(free);
        }
    }

    /// <summary>
    /// The small tolerance lets points on a straight line be cut away. A point on the new edge from
    /// c to a blocks the cut; one on the other two edges does not.
    /// </summary>
    private bool CanCut(int a, int b, int c, List<int> left) =>
        Side(a, b, c) >= -1e-7f
        && !left.Except([a, b, c]).Any(p => Side(a, b, p) > 0 && Side(b, c, p) > 0 && Side(c, a, p) >= 0);

    /// <summary>Above 0 when the point lies to the left of the line.</summary>
    private float Side(int from, int to, int point) =>
        Vector2.Cross(_outline[to] - _outline[from], _outline[point] - _outline[from]);

    private Vector3[] Loop(float z, float inset) =>
        [.. _outline.Select((point, i) => new Vector3(point + (Inwards(i) * inset), z))];

    private Vector2 Inwards(int index)
    {
        var before = (_outline[index] - Around(_outline, index - 1)).Normalized();
        var after = (Around(_outline, index + 1) - _outline[index]).Normalized();
        // Dividing by 1 plus the dot product moves both edges in by the full inset: at a right
        // angle the offset is (-1, 1) for edges along +x then +y. The floor of 0.3 limits the
        // reach at sharp tips.
        var along = (before + after) / MathF.Max(1 + Vector2.Dot(before, after), 0.3f);
        return new Vector2(-along.Y, along.X);
    }
}
