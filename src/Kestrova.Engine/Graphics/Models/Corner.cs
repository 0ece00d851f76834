namespace Kestrova.Engine.Graphics.Models;

/// <summary>A corner of a triangle. In a list of them, every three make one triangle.</summary>
internal readonly record struct Corner(Vector3 Position, Vector3 Normal, Color Color);
