namespace Kestrova.Engine.Graphics;

/// <summary>One particle as it is to be drawn: lit, with its mesh's colours multiplied by its own.</summary>
public readonly record struct ParticleInstance(Mesh Mesh, Matrix4x4 Matrix, Color Color);
