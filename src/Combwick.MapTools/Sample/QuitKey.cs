namespace Combwick.MapTools;

/// <summary>Ends the program on Escape, as a locked cursor cannot reach the window's own button.</summary>
public sealed class QuitKey : SceneComponent
{
    protected override void OnFrame()
    {
        if (Engine.Desk.WentDown(Key.Escape))
        {
            Engine.App.Quit();
        }
    }
}
