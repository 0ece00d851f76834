/*
 * A component that overrides the first-frame hook passes through that list before it enters the
 * two per-frame lists.
 */
namespace Kestrova.Engine.Scenes;

/// <summary>Calls the per-frame hooks. A component that overrides none of them costs nothing here.</summary>
internal sealed class HookSchedule
{
    private readonly HookList _firstFrames = new(Hook.FirstFrame);
    private readonly HookList _frames = new(Hook.Frame);
    private readonly HookList _afterFrames = new(Hook.AfterFrame);

    public void Add(SceneComponent component)
    {
        // PlayFirstFrame marks the hook as played and calls this again, which then reaches the
        // lists below.
        if (component.AwaitsFirstFrame)
        {
            _firstFrames.Add(component);
            return;
        }

        _frames.Add(component);
        _afterFrames.Add(component);
    }

    public void RunFirstFrames()
    {
        // A first-frame hook may enable further components, so passes repeat until none joins.
        while (_firstFrames.HasNewcomers)
        {
            _firstFrames.Run();
        }
    }

    public void RunFrames() => _frames.Run();

    public void RunAfterFrames() => _afterFrames.Run();
}
