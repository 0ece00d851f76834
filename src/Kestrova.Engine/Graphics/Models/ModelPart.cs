/*
 * Turns parts into a flat list of corners, three to a triangle. Build has each part add itself:
 * BuildOne supplies the sized triangles, which are turned and moved, coloured by height, copied,
 * and last have their normals lifted. The paint is handed down through nested parts, so an outer
 * part can change the colours of inner ones.
 */
namespace Kestrova.Engine.Graphics.Models;

/// <summary>One line of a model: something to show, where it stands, and how it is shaded and repeated.</summary>
internal abstract class ModelPart : IContentCheck
{
    [Editable] private Vector3 _at;
    [Editable] private Quaternion _turn = Quaternion.Identity;
    [Editable] private Color? _top;
    [Editable] private float _shade = 1;
    [Editable] private float _lift;
    [Editable] private int _row = 1;
    [Editable] private Vector3 _step;
    [Editable] private int _ring = 1;
    [Editable] private float _arc = 360;
    [Editable] private MirrorAxes _mirror;
    /// <summary>
    /// Each spot repeats the whole row, ring and mirror pattern; an empty list would leave nothing
    /// to show.
    /// </summary>
    [Editable] private Spot[] _spots = [new(Matrix4x4.Identity)];

    [Editable] protected Vector3 Size { get; private set; } = Vector3.One;

    /// <summary>The triangles of the parts, with every colour that content gave them put through the paint.</summary>
    public static List<Corner> Build(ModelPart[] parts, Func<Color, Color> paint)
    {
        List<Corner> all = [];
        foreach (var part in parts)
        {
            part.AddTo(all, paint);
        }

        return all;
    }

    public virtual bool Uses(Model model) => false;

    public virtual void CheckContent()
    {
        // A size of 0 on any axis would leave a scale matrix without the inverse that Append needs
        // for normals.
        Require(Size is { X: > 0, Y: > 0, Z: > 0 }, "a part's size must be above 0");
        Require(_row > 0 && _ring > 0, "a row or a ring needs at least 1 copy");
    }

    protected static void Require(bool holds, string rule)
    {
        if (!holds)
        {
            throw new InvalidOperationException(rule);
        }
    }

    /// <summary>Adds triangles after a matrix has moved them. They still face outwards if it mirrors them.</summary>
    protected static List<Corner> Append(List<Corner> target, List<Corner> corners, Matrix4x4 matrix)
    {
        // The inverse transpose keeps normals square to the surface under uneven scaling: at scale
        // (2, 1, 1), the direction (1, 1, 0) becomes (0.5, 1, 0) before it is normalized.
        Matrix4x4.Invert(matrix, out var inverse);
        var forNormals = Matrix4x4.Transpose(inverse);
        var mirrors = matrix.GetDeterminant() < 0;
        target.EnsureCapacity(target.Count + corners.Count);
        for (var i = 0; i < corners.Count; i++)
        {
            // Mirroring flips the winding, and reading backwards flips it again: corners 0 to 5
            // are added as 5, 4, 3 and 2, 1, 0.
            var (position, normal, color) = corners[mirrors ? corners.Count - 1 - i : i];
            normal = Vector3.Normalize(Vector3.TransformNormal(normal, forNormals));
            target.Add(new Corner(Vector3.Transform(position, matrix), normal, color));
        }

        return target;
    }

    /// <summary>The part's triangles at its size, before it is turned, moved and repeated.</summary>
    protected abstract List<Corner> BuildOne(Func<Color, Color> paint);

    private void AddTo(List<Corner> all, Func<Color, Color> paint)
    {
        var placing = Matrix4x4.CreateFromQuaternion(_turn) * Matrix4x4.CreateTranslation(_at);
        var one = Append([], BuildOne(paint), placing);
        if (_top is not null || _shade != 1)
        {
            // The gradient follows height after the turn but before copying, so every copy carries
            // the same colours.
            ApplyGradient(one, _top is { } top ? paint(top) : null);
        }

        var first = all.Count;
        foreach (var copy in Copies())
        {
            Append(all, one, copy);
        }

        // Lifting comes after copying so that turned and mirrored copies also lean towards the
        // same up. Starting at first spares the parts added earlier.
        for (var i = first; _lift > 0 && i < all.Count; i++)
        {
            all[i] = all[i] with { Normal = Lifted(all[i].Normal) };
        }
    }

    private void ApplyGradient(List<Corner> corners, Color? top)
    {
        var bounds = Bounds.Around([.. corners.Select(corner => corner.Position)]);
        for (var i = 0; i < corners.Count; i++)
        {
            var corner = corners[i];
            // Height runs from 0 at the bottom to 1 at the top, so a shade of 0.6 gives brightness
            // 0.6, 0.8 halfway and 1. A part without height counts as all top.
            var height = bounds.Size.Y > 0 ? (corner.Position.Y - bounds.Min.Y) / bounds.Size.Y : 1;
            var color = Color.Lerp(corner.Color, top ?? corner.Color, height);
            corners[i] = corner with { Color = color.Brightened(float.Lerp(_shade, 1, height)) };
        }
    }

    private Vector3 Lifted(Vector3 normal)
    {
        var lifted = Vector3.Lerp(normal, Vector3.UnitY, _lift).Normalized();
        // A normal straight down with a lift of 0.5 cancels to zero, so it keeps its old
        // direction.
        return lifted == Vector3.Zero ? normal : lifted;
    }

    /// <summary>
    /// The leftmost matrix applies first, so row steps swing round with the ring. A row of 2, a
    /// ring of 3, XZ mirroring and one spot give 2 * 3 * 4 = 24 copies. An arc of 90 with a ring of
    /// 3 gives 0, 30 and 60 degrees, stopping short of its end.
    /// </summary>
    private IEnumerable<Matrix4x4> Copies() =>
        from inRow in Enumerable.Range(0, _row)
        from inRing in Enumerable.Range(0, _ring)
        from x in Signs(MirrorAxes.X)
        from y in Signs(MirrorAxes.Y)
        from z in Signs(MirrorAxes.Z)
        from spot in _spots
        select Matrix4x4.CreateTranslation(_step * inRow)
            * Matrix4x4.CreateRotationY(float.DegreesToRadians(_arc * inRing / _ring))
            * Matrix4x4.CreateScale(x, y, z)
            * spot.Matrix;

    private float[] Signs(MirrorAxes axis) => _mirror.HasFlag(axis) ? [1, -1] : [1];
}
