namespace Kestrova.Engine.Geometry;

/// <summary>A half-line from a point.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction);
