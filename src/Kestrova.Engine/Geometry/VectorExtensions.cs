namespace Kestrova.Engine.Geometry;

/// <summary>Tolerant comparisons, safe directions and flat views of vectors.</summary>
public static class VectorExtensions
{
    private const float EqualDistanceSquared = 9.99999944e-11f;
    private const float ShortestDirection = 1e-5f;

    /// <summary>Whether two vectors are too close to tell apart.</summary>
    public static bool IsNear(this Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < EqualDistanceSquared;

    public static bool IsNear(this Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < EqualDistanceSquared;

    public static bool IsNear(this Vector4 a, Vector4 b) => Vector4.DistanceSquared(a, b) < EqualDistanceSquared;

    /// <summary>The vector at length 1, or zero when it is too short to have a direction.</summary>
    public static Vector2 Normalized(this Vector2 vector) =>
        vector.Length() is var length and > ShortestDirection ? vector / length : Vector2.Zero;

    public static Vector3 Normalized(this Vector3 vector) =>
        vector.Length() is var length and > ShortestDirection ? vector / length : Vector3.Zero;

    public static Vector2 XY(this Vector3 vector) => new(vector.X, vector.Y);

    public static Vector2 XZ(this Vector3 vector) => new(vector.X, vector.Z);
}
