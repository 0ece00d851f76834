namespace Combwick;

/// <summary>
/// Says, for as long as saves fail, that the game is not being saved and why, so that the player can make room or
/// quit before an hour of play is lost.
/// </summary>
public sealed class SaveFailureNotice : SceneComponent
{
    [Editable] private SceneObject _line = null!;
    [Editable] private Label _text = null!;
    [Editable] private LocalizedString _message;

    private IPersistenceService _persistence = null!;

    protected override void OnCreate() => _persistence = this.GetServiceLocator().Persistence;

    protected override void OnEnable()
    {
        _persistence.OnSaveFailed.Add(Show);
        _persistence.OnGameSaved.Add(Update);
        Update();
    }

    protected override void OnDisable()
    {
        _persistence.OnSaveFailed.Remove(Show);
        _persistence.OnGameSaved.Remove(Update);
    }

    private void Show(Exception failure) => Update();

    private void Update()
    {
        if (_persistence.SaveFailure is { } failure)
        {
            _text.Text = _message.Format(failure.Message);
        }

        _line.SetActive(_persistence.SaveFailure is not null);
    }
}
