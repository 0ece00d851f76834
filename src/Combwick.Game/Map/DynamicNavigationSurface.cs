/*
 * Rebuilds the navigation surface on the first frame and then on request. Refresh and
 * RefreshNextFrame each keep a routine of their own, so a pending wait of one does not hold back
 * the other.
 */
namespace Combwick;

/// <summary>Rebuilds the ground that helpers plan their paths on, once for any burst of changes.</summary>
public sealed class DynamicNavigationSurface : SceneComponent
{
    [Editable] public float DefaultRefreshDelay { get; set; } = 2;

    private NavigationSurface _surface = null!;
    private Routine? _refreshNextFrameRoutine;
    private Routine? _refreshDelayedRoutine;

    protected override void OnCreate() => _surface = Require<NavigationSurface>();

    protected override void OnFirstFrame() => RefreshImmediate();

    public void Refresh() => Schedule(ref _refreshDelayedRoutine, Wait.Seconds(DefaultRefreshDelay));

    public void RefreshNextFrame() => Schedule(ref _refreshNextFrameRoutine, Wait.Frame);

    public void RefreshImmediate() => _surface.Rebuild();

    private void Schedule(ref Routine? pending, Wait delay)
    {
        // A running wait absorbs further requests without starting over: with a delay of 2
        // seconds, requests at 0 and 1.5 give one rebuild at about 2.
        if (pending is not { IsRunning: true })
        {
            pending = Run(RefreshAfter(delay));
        }
    }

    private IEnumerator<Wait> RefreshAfter(Wait delay)
    {
        yield return delay;
        RefreshImmediate();
    }
}
