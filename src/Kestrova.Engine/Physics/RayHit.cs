namespace Kestrova.Engine.Physics;

/// <summary>Where a ray met a collider.</summary>
/// <param name="TextureCoordinate">Zero but on a <see cref="MeshCollider"/> whose mesh has them.</param>
public readonly record struct RayHit(Collider Collider, float Distance, Vector2 TextureCoordinate = default);
