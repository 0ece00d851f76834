namespace Combwick;

/// <summary>
/// Tells the player, before they play, that their save could not be read: where it was kept, and that this is a new
/// game. Without it they would find an empty wallet and no word why. The save is set aside only once the game has
/// loaded, so the note is told again then.
/// </summary>
public sealed class KeptSaveNotice : SceneComponent
{
    [Editable] private SceneObject _note = null!;
    [Editable] private Label _text = null!;
    [Editable] private LocalizedString _message;

    private IPersistenceService _persistence = null!;

    protected override void OnCreate() => _persistence = this.GetServiceLocator().Persistence;

    protected override void OnEnable()
    {
        _persistence.OnGameLoaded.Add(Tell);
        Tell();
    }

    protected override void OnDisable() => _persistence.OnGameLoaded.Remove(Tell);

    private void Tell()
    {
        var kept = _persistence.KeptPath;
        if (kept is not null)
        {
            _text.Text = _message.Format(kept);
            _persistence.MarkKeptPathTold();
        }

        _note.SetActive(kept is not null);
    }
}
