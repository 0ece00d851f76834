namespace Combwick;

/// <summary>
/// Tells the player why the game could not be loaded, and where the save is; or, when the game's own files are at fault,
/// that the save is not.
/// </summary>
public sealed class LoadFailureScreen : SceneComponent
{
    [Editable] private Label _reason = null!;
    [Editable] private Label _savePath = null!;
    [Editable] private List<SceneObject> _aboutTheSave = [];
    [Editable] private List<SceneObject> _aboutTheContent = [];

    public void Show(Exception failure, string savePath)
    {
        var inContent = failure is ContentException;
        _reason.Text = ForThePlayer(failure);
        _savePath.Text = savePath;
        _aboutTheSave.ForEach(shown => shown.SetActive(!inContent));
        _aboutTheContent.ForEach(shown => shown.SetActive(inContent));
    }

    public void Quit() => Engine.App.Quit();

    /// <summary>The message without the argument's name and value, which only a developer could use.</summary>
    private static string ForThePlayer(Exception failure) =>
        failure is ArgumentException { ParamName: { } name }
        && failure.Message.IndexOf($" (Parameter '{name}')", StringComparison.Ordinal) is >= 0 and var end
            ? failure.Message[..end]
            : failure.Message;
}
