namespace Kestrova.Engine.Animation;

/// <summary>Keyframed movement of an object's parts, and named events. Its times are fractions of its length.</summary>
public sealed class AnimationClip : ConfigAsset, IContentCheck
{
    /// <summary>Seconds, at a speed of 1.</summary>
    [Editable] public float Length { get; private set; } = 1;

    /// <summary>A clip that does not loop holds its last pose.</summary>
    [Editable] public bool Loop { get; private set; } = true;

    /// <summary>By the path from the animator to the part.</summary>
    [Editable] internal Dictionary<string, AnimationTrack> Tracks { get; private set; } = [];

    [Editable] private Dictionary<float, string> Events { get; set; } = [];

    /// <summary>The events in the order in which they happen.</summary>
    internal (float Time, string Name)[] Timeline { get; private set; } = [];

    public void CheckContent()
    {
        if (Length < 0 || Events.Keys.Any(time => time is < 0 or > 1))
        {
            throw new InvalidOperationException("a clip needs a length of 0 or more, and events at times from 0 to 1");
        }

        Timeline = [.. Events.OrderBy(entry => entry.Key).Select(entry => (entry.Key, entry.Value))];
    }
}
