namespace Combwick;

/// <summary>
/// Tells the player why the game could not be loaded, and where the save is; or, when the game's own files are at
/// fault, that the save is not.
/// </summary>
public sealed class LoadFailureScreen : SceneComponent
{
    [Editable] private Label _reason = null!;
    [Editable] private Label _savePath = null!;
    [Editable] private List<SceneObject> _aboutTheSave = [];
    [Editable] private List<SceneObject> _aboutTheContent = [];

    /// <summary>Told for a fault of the game itself, whose message was written for its developers.</summary>
    [Editable] private LocalizedString _gameFault;

    public void Show(Exception failure, string savePath)
    {
        var inContent = failure is ContentException;
        _reason.Text = failure is SaveFault or ContentException ? failure.Message : _gameFault.Text;
        _savePath.Text = savePath;
        _aboutTheSave.ForEach(shown => shown.SetActive(!inContent));
        _aboutTheContent.ForEach(shown => shown.SetActive(inContent));
    }

    public void Quit() => Engine.App.Quit();
}
