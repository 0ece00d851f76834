namespace Kestrova.Engine.Geometry;

/// <summary>Three whole numbers, such as the size of a grid.</summary>
public readonly record struct Int3(int X, int Y, int Z);
