namespace Kestrova.Desktop.Tests;

/// <summary>
/// Keeps the game the first time that it is closed, as a game does that must ask its player before it ends, and says
/// so on stdout.
/// </summary>
public sealed class FirstCloseKeeper : SceneComponent
{
    private bool _kept;

    protected override void OnCreate() => Engine.App.PauseChanged += KeepOnce;

    protected override void OnDestroy() => Engine.App.PauseChanged -= KeepOnce;

    private void KeepOnce(bool paused)
    {
        if (paused && !_kept && Engine.App.KeepRunning())
        {
            _kept = true;
            Console.WriteLine("kept");
        }
    }
}
