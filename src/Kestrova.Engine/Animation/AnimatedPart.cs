/*
 * Remembers the resting position, rotation and scale of a transform when it is created, for those
 * that some track drives, and lays each pose over them.
 */
namespace Kestrova.Engine.Animation;

/// <summary>A transform that an animator poses. What no track drives is left for others to set.</summary>
internal sealed class AnimatedPart(string path, Transform transform, AnimationTrack[] tracks)
{
    private readonly Vector3? _restPosition = tracks.Any(track => track.Moves) ? transform.LocalPosition : null;
    private readonly Quaternion? _restRotation = tracks.Any(track => track.Turns) ? transform.LocalRotation : null;
    private readonly Vector3? _restScale = tracks.Any(track => track.Scales) ? transform.LocalScale : null;

    public string Path => path;

    /// <summary>
    /// Starts from the rest values and not from the current ones, so that poses do not add up from
    /// frame to frame. A growth of 0.5 gives 1.5 times the resting scale.
    /// </summary>
    public void Show(in Pose pose)
    {
        if (_restPosition is { } position)
        {
            transform.LocalPosition = position + pose.Offset;
        }

        if (_restRotation is { } rotation)
        {
            transform.LocalRotation = rotation * Rotations.FromAngles(pose.Angles);
        }

        if (_restScale is { } scale)
        {
            transform.LocalScale = scale * (Vector3.One + pose.Growth);
        }
    }
}
