/*
 * Plays one clip at a time from a source, adding its frames to a shared output at the source's
 * pitch and gain. Start claims the voice, FollowSource refreshes its settings, and MixInto or Skip
 * moves it through the clip. Release only drops the source and aims the gain at zero; the clip
 * stays until the fade is over or its end is reached, and then the voice is free.
 */
namespace Kestrova.Engine.Audio;

/// <summary>One clip on its way through the mixer, which guards it with its lock and uses it again.</summary>
internal sealed class Voice
{
    /// <summary>
    /// The share of the remaining gap that the gain closes in each output frame. After 8 ms about
    /// 63% of a change is done, so jumps in volume do not click.
    /// </summary>
    private const float GainEasing = 1 / (0.008f * AudioMixer.SampleRate);
    private const float LoopEndFade = 0.06f * AudioMixer.SampleRate;
    private const float Inaudible = 1e-4f;
    /// <summary>
    /// Keeps the position moving forwards. At a pitch of zero a clip would never end, and a
    /// negative one would lead to indices below zero.
    /// </summary>
    private const float SlowestPitch = 0.05f;

    /// <summary>
    /// Counted in clip frames, with a fraction that Interpolate uses to blend neighbours.
    /// </summary>
    private double _position;
    private float _pitch;
    private bool _loops;
    private Vector2 _gain;
    private Vector2 _targetGain;

    /// <summary>Null while the voice is free.</summary>
    public AudioClip? Clip { get; private set; }

    /// <summary>Null once the voice is released, though it may still be fading out.</summary>
    public AudioSource? Source { get; private set; }

    public bool IsOneShot { get; private set; }

    public bool HasBegun => _position > 0;

    public void Start(AudioSource source, AudioClip clip, bool isOneShot, AudioListener? listener)
    {
        (Source, Clip, IsOneShot) = (source, clip, isOneShot);
        _position = 0;
        // Needs the source and IsOneShot set above, and must come before the starting gain is
        // chosen from the target it computes.
        FollowSource(listener);

        // Other clips start from silence by themselves.
        _gain = clip.IsSeamless ? Vector2.Zero : _targetGain;
    }

    public void Release()
    {
        Source = null;
        _targetGain = Vector2.Zero;
    }

    public void FollowSource(AudioListener? listener)
    {
        if (Source is not null)
        {
            _pitch = Math.Max(Source.Pitch, SlowestPitch);
            _loops = Source.Loop && !IsOneShot;
            _targetGain = Source.GainAt(listener);
        }
    }

    /// <summary>Lets time pass without making a sound.</summary>
    public void Skip(float seconds)
    {
        // A released voice has nothing left to fade when it is skipped, so it is freed here. A
        // source that is still set implies a clip, which the line below relies on.
        if (Source is null)
        {
            Free();
            return;
        }

        MoveOn(seconds * AudioMixer.SampleRate, Clip!.FrameCount);
    }

    public void MixInto(Span<float> output, bool paused)
    {
        var target = paused ? Vector2.Zero : _targetGain;
        // Without samples the voice holds its place, unless it was released, in which case Skip
        // frees it.
        if (Clip?.Samples is not { } samples)
        {
            Skip(0);
            return;
        }

        var frames = samples.Length / AudioMixer.Channels;
        // The clip is tested on each turn because MoveOn may free the voice in the middle of the
        // buffer.
        for (var i = 0; i + 1 < output.Length && Clip is not null; i += AudioMixer.Channels)
        {
            if (target == Vector2.Zero && _gain.X + _gain.Y < Inaudible)
            {
                // The rest of the buffer passes in silence: 960 values left are 480 stereo frames.
                // A paused voice skips nothing, so it resumes where it stopped.
                Skip(paused ? 0 : (output.Length - i) / (float)(AudioMixer.Channels * AudioMixer.SampleRate));
                return;
            }

            _gain = Vector2.Lerp(_gain, target, GainEasing);
            var frame = Interpolate(samples, frames) * _gain;
            if (Clip.IsSeamless && !_loops)
            {
                // A seamless clip has no quiet ending of its own, so when played once it is faded
                // over its last frames.
                frame *= Math.Min(1, (float)(frames - _position) / LoopEndFade);
            }

            output[i] += frame.X;
            output[i + 1] += frame.Y;
            MoveOn(1, frames);
        }
    }

    private static Vector2 FrameAt(short[] samples, int frame) =>
        new Vector2(samples[2 * frame], samples[(2 * frame) + 1]) / short.MaxValue;

    private Vector2 Interpolate(short[] samples, int frames)
    {
        var index = (int)_position;
        // The last frame blends into the first, which keeps the seam of a loop smooth.
        var next = index + 1 < frames ? index + 1 : 0;
        return Vector2.Lerp(FrameAt(samples, index), FrameAt(samples, next), (float)(_position - index));
    }

    private void MoveOn(float outputFrames, int clipFrames)
    {
        _position += outputFrames * _pitch;
        if (_position < clipFrames)
        {
            return;
        }

        // Keeps the overshoot, so that loops stay in time: position 1000.5 in a clip of 1000
        // frames becomes 0.5. It also copes with a skip across several loops.
        _position %= clipFrames;
        if (!_loops)
        {
            Free();
        }
    }

    private void Free() => (Source, Clip) = (null, null);
}
