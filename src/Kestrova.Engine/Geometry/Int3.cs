namespace Kestrova.Engine.Geometry;

public readonly record struct Int3(int X, int Y, int Z)
{
    public static implicit operator Vector3(Int3 value) => new(value.X, value.Y, value.Z);
}
