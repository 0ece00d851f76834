namespace Kestrova.Engine.Canvas;

/// <summary>
/// One shape of a sprite, in canvas units around its middle: a disc, a line, a polygon, or else a rounded box.
/// </summary>
public sealed class SpriteLayer
{
    [Editable] private Color _color = Color.White;

    /// <summary>The colour at the sprite's bottom edge, for a gradient.</summary>
    [Editable] private Color? _bottomColor;

    /// <summary>The box's size, if it is not the sprite's.</summary>
    [Editable] private Vector2? _box;
    [Editable] private float _radius;

    /// <summary>A diameter.</summary>
    [Editable] private float _disc;
    [Editable] private Vector2[] _line = [];
    [Editable] private Vector2[] _polygon = [];
    [Editable] private Vector2 _at;

    /// <summary>Pushes the shape's edge outwards, which rounds its corners, or inwards.</summary>
    [Editable] private float _grow;

    /// <summary>Paints a band of this width along the edge in place of the inside.</summary>
    [Editable] private float _stroke;
    [Editable] private float _blur;

    /// <summary>Repeats the shape evenly around the sprite's middle.</summary>
    [Editable] private int _copies = 1;

    /// <summary>Cuts the shape out of the layers below.</summary>
    [Editable] private bool _erase;

    internal Vector4 LayOver(Vector4 below, Vector2 point, Vector2 spriteSize, float pixelSize)
    {
        var distance = DistanceTo(point - _at, spriteSize);
        for (var copy = 1; copy < _copies; copy++)
        {
            var turned = Vector2.Transform(point, Matrix3x2.CreateRotation(MathF.Tau * copy / _copies));
            distance = MathF.Min(distance, DistanceTo(turned - _at, spriteSize));
        }

        distance = _stroke > 0 ? MathF.Abs(distance - _grow) - (_stroke / 2) : distance - _grow;
        var cover = Math.Clamp(0.5f - (distance / MathF.Max(_blur, 1.4f * pixelSize)), 0, 1);
        var color = Color.Lerp(_color, _bottomColor ?? _color, Math.Clamp(0.5f - (point.Y / spriteSize.Y), 0, 1));
        var alpha = cover * cover * (3 - (2 * cover)) * color.A;
        return Vector4.Lerp(below, _erase ? Vector4.Zero : (color with { A = 1 }).ToVector(), alpha);
    }

    private static float DistanceToPath(Vector2 point, Vector2[] corners, bool closed)
    {
        var (nearest, inside) = (float.MaxValue, false);
        for (var i = closed ? 0 : 1; i < corners.Length; i++)
        {
            var (from, to) = (corners[(i + corners.Length - 1) % corners.Length], corners[i]);
            var (edge, offset) = (to - from, point - from);
            var along = Math.Clamp(Vector2.Dot(offset, edge) / MathF.Max(edge.LengthSquared(), 1e-6f), 0, 1);
            nearest = MathF.Min(nearest, Vector2.Distance(offset, edge * along));
            inside ^= (from.Y > point.Y) != (to.Y > point.Y) && offset.X < edge.X * offset.Y / edge.Y;
        }

        return closed && inside ? -nearest : nearest;
    }

    /// <summary>Negative inside the shape.</summary>
    private float DistanceTo(Vector2 point, Vector2 spriteSize)
    {
        if (_disc > 0)
        {
            return point.Length() - (_disc / 2);
        }

        if (_line.Length + _polygon.Length > 0)
        {
            return DistanceToPath(point, _line.Length > 0 ? _line : _polygon, closed: _line.Length == 0);
        }

        var beyond = Vector2.Abs(point) - ((_box ?? spriteSize) / 2) + new Vector2(_radius);
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0) - _radius;
    }
}
