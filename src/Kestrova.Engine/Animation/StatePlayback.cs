namespace Kestrova.Engine.Animation;

/// <summary>Where one animator is in one state.</summary>
internal sealed class StatePlayback(AnimatorState state, AnimatedPart[] parts)
{
    private readonly AnimationTrack?[] _tracks =
        [.. parts.Select(part => state.Clip?.Tracks.GetValueOrDefault(part.Path))];

    private double _rounds;
    private float _progress;

    public AnimatorState State => state;

    /// <summary>Its part in the layer's pose. The shares of a layer's states add up to 1.</summary>
    public float Share { get; set; }

    /// <summary>Starts the clip anew, unless it is a loop that is still being faded out.</summary>
    public void Enter(float progress)
    {
        if (Share == 0 || state.Clip is not { Loop: true })
        {
            _rounds = _progress = progress;
        }
    }

    /// <param name="listener">The animator that is told of the events passed on the way, if any.</param>
    public void Advance(float seconds, Dictionary<string, float> parameters, Animator? listener)
    {
        if (state.Clip is not { Length: > 0 } clip)
        {
            return;
        }

        var from = _rounds;
        _rounds += seconds * (state.Speed is null ? 1 : MathF.Max(parameters[state.Speed], 0)) / clip.Length;
        _progress = (float)(clip.Loop ? _rounds - Math.Floor(_rounds) : Math.Min(_rounds, 1));
        if (listener is not null && clip.Timeline.Length > 0)
        {
            RaiseEvents(clip, from, _rounds, listener);
        }
    }

    public Pose Sample(int part, in Pose below) =>
        state.Clip is null ? below : _tracks[part]?.Sample(_progress) ?? default;

    /// <summary>A frame owns its start and not its end, so each event falls in exactly one frame.</summary>
    private static void RaiseEvents(AnimationClip clip, double from, double to, Animator listener)
    {
        var (first, last) = clip.Loop ? (Math.Max(Math.Floor(from) - 1, 0), Math.Floor(to)) : (0, 0);
        for (var round = first; round <= last; round++)
        {
            foreach (var (time, name) in clip.Timeline)
            {
                if (round + time >= from && round + time < to && listener.IsLive)
                {
                    listener.Raise(name);
                }
            }
        }
    }
}
