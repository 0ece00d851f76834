namespace Kestrova.Engine.Geometry;

/// <summary>
/// Rotations in degrees. A positive yaw turns forward (+z) towards the right (+x); a positive pitch turns it down.
/// </summary>
public static class Rotations
{
    public static Quaternion FromYaw(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(degrees));

    /// <summary>Rolls by z, then pitches by x, then yaws by y.</summary>
    public static Quaternion FromAngles(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>The pitch, yaw and roll that <see cref="FromAngles"/> takes, each from 0 up to 360.</summary>
    public static Vector3 ToAngles(this Quaternion rotation)
    {
        var matrix = Matrix4x4.CreateFromQuaternion(rotation);
        return new Vector3(
            WrapDegrees(MathF.Asin(Math.Clamp(-matrix.M32, -1, 1))),
            WrapDegrees(MathF.Atan2(matrix.M31, matrix.M33)),
            WrapDegrees(MathF.Atan2(matrix.M12, matrix.M22)));
    }

    /// <summary>The yaw, from 0 up to 360, that faces the level part of <paramref name="direction"/>.</summary>
    public static float YawOf(Vector3 direction) => WrapDegrees(MathF.Atan2(direction.X, direction.Z));

    /// <summary>The upright rotation that turns forward onto <paramref name="direction"/>.</summary>
    public static Quaternion Facing(Vector3 direction) => Quaternion.CreateFromYawPitchRoll(
        MathF.Atan2(direction.X, direction.Z), MathF.Atan2(-direction.Y, direction.XZ().Length()), 0);

    public static float AngleTo(this Quaternion from, Quaternion to)
    {
        var dot = MathF.Abs(Quaternion.Dot(from, to));
        return dot > 0.999999f ? 0 : float.RadiansToDegrees(2 * MathF.Acos(dot));
    }

    public static Quaternion TurnTowards(this Quaternion from, Quaternion to, float maxDegrees)
    {
        var angle = from.AngleTo(to);
        return angle <= maxDegrees ? to : Quaternion.Normalize(Quaternion.Slerp(from, to, maxDegrees / angle));
    }

    private static float WrapDegrees(float radians) => (float.RadiansToDegrees(radians) + 360) % 360;
}
