namespace Kestrova.Core;

/// <summary>Where a tutorial pointer is wanted, and how it is to get there.</summary>
public record struct TutorialPointAtRequest
{
    public static TutorialPointAtRequest Invisible => default;

    public static TutorialPointAtRequest InvisibleImmediate => new() { Immediate = true };

    public bool Visible { get; set; }

    public SpaceCoordinates TargetPosition { get; set; }

    public Quaternion TargetRotation { get; set; }

    /// <summary>Whether the pointer jumps and switches at once, without gliding or fading.</summary>
    public bool Immediate { get; set; }

    /// <summary>With 0 or less the pointer takes its own default.</summary>
    public float TransitionDuration { get; set; }

    public Curve? TransitionCurve { get; set; }

    /// <summary>Where the glide starts, if not where the pointer is.</summary>
    public Vector3? StartingPosition { get; set; }

    public readonly bool Equals(TutorialPointAtRequest other) =>
        Visible == other.Visible
        && TargetPosition == other.TargetPosition
        && TargetRotation == other.TargetRotation
        && Immediate == other.Immediate
        && TransitionDuration == other.TransitionDuration
        && TransitionCurve == other.TransitionCurve
        && ((StartingPosition, other.StartingPosition) is ({ } start, { } otherStart)
            ? start.IsNear(otherStart)
            : StartingPosition == other.StartingPosition);

    public override readonly int GetHashCode() => HashCode.Combine(
        Visible, TargetPosition, TargetRotation, Immediate, TransitionDuration, TransitionCurve, StartingPosition);
}
