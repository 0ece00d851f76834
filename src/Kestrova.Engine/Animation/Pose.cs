namespace Kestrova.Engine.Animation;

/// <summary>How far a part is from its rest pose. The default is the rest pose itself.</summary>
/// <param name="Angles">Pitch, yaw and roll in degrees.</param>
/// <param name="Growth">The scale factors, less one.</param>
internal readonly record struct Pose(Vector3 Offset, Vector3 Angles, Vector3 Growth)
{
    public static Pose Lerp(in Pose from, in Pose to, float t) => t >= 1 ? to : new Pose(
        Vector3.Lerp(from.Offset, to.Offset, t),
        Vector3.Lerp(from.Angles, to.Angles, t),
        Vector3.Lerp(from.Growth, to.Growth, t));
}
