namespace Combwick;

/// <summary>Tells the player why the game could not be loaded, and where the save is.</summary>
public sealed class LoadFailureScreen : SceneComponent
{
    [Editable] private Label _reason = null!;
    [Editable] private Label _savePath = null!;

    public void Show(string reason, string savePath)
    {
        _reason.Text = reason;
        _savePath.Text = savePath;
    }

    public void Quit() => Engine.App.Quit();
}
