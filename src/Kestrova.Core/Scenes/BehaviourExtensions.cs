namespace Kestrova.Core;

/// <summary>Delayed calls, and routines of which one at most runs for each handle.</summary>
public static class BehaviourExtensions
{
    public static void RunOnNextFrame(this SceneComponent component, Action action) =>
        component.SkipFramesAndRun(1, action);

    public static void SkipFramesAndRun(this SceneComponent component, int frames, Action action) =>
        component.Run(SkipFrames(frames, action));

    /// <summary>Replaces the handle's routine. The handle is left empty if the new one ends within the call.</summary>
    public static Routine? StartRoutine(this SceneComponent component, ref Routine? handle, IEnumerator<Wait> steps)
    {
        component.CancelRoutine(ref handle);
        var started = component.Run(steps);
        if (handle is not null)
        {
            // Its first step has already started a successor on the same handle.
            started.Stop();
        }
        else if (started.IsRunning)
        {
            handle = started;
        }

        return handle;
    }

    public static void CancelRoutine(this SceneComponent component, ref Routine? handle)
    {
        handle?.Stop();
        handle = null;
    }

    private static IEnumerator<Wait> SkipFrames(int frames, Action action)
    {
        for (; frames > 0; frames--)
        {
            yield return Wait.Frame;
        }

        action();
    }
}
