namespace Combwick;

/// <summary>
/// Tells the player, before they play, that their save could not be read: where it was kept, and that this is a new
/// game. Without it they would find an empty wallet and no word why.
/// </summary>
public sealed class KeptSaveNotice : SceneComponent
{
    [Editable] private SceneObject _note = null!;
    [Editable] private Label _text = null!;
    [Editable] private LocalizedString _message;

    protected override void OnEnable()
    {
        var persistence = this.GetServiceLocator().Persistence;
        var kept = persistence.KeptPath;
        if (kept is not null)
        {
            _text.Text = _message.Format(kept);
            persistence.MarkKeptPathTold();
        }

        _note.SetActive(kept is not null);
    }
}
