namespace Kestrova.Engine.Geometry;

/// <summary>Two whole numbers, such as a size in pixels.</summary>
public readonly record struct Int2(int X, int Y)
{
    public static implicit operator Vector2(Int2 value) => new(value.X, value.Y);
}
