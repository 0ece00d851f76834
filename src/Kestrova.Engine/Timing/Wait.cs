namespace Kestrova.Engine.Timing;

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    /// <summary>Until the next frame.</summary>
    public static Wait Frame => default;

    /// <summary>Until this frame has been drawn.</summary>
    public static Wait EndOfFrame => new() { IsEndOfFrame = true };

    internal float Duration { get; private init; }

    internal bool IsEndOfFrame { get; private init; }

    internal IEnumerator<Wait>? Steps { get; private init; }

    /// <summary>Until so much game time has passed, and at least until the next frame.</summary>
    public static Wait Seconds(float seconds) => new() { Duration = seconds };

    /// <summary>Until other steps, which start at once as a part of this routine, have ended.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new() { Steps = steps };
}
