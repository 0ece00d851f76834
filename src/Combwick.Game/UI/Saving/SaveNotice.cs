namespace Combwick;

/// <summary>
/// The line at the foot of the window that tells what became of the save. For as long as saves fail it says that the
/// game is not being saved and why, so that the player can make room or quit before an hour of play is lost. For a
/// while after a save found that something else had taken the save's place, it says where that is kept.
/// </summary>
public sealed class SaveNotice : SceneComponent
{
    /// <summary>Seconds for which a file that was set aside is told: time enough to read the line twice.</summary>
    [Editable] private float _keptSeconds = 20;
    [Editable] private SceneObject _line = null!;
    [Editable] private Label _text = null!;
    [Editable] private LocalizedString _failedMessage;
    [Editable] private LocalizedString _keptMessage;

    private IPersistenceService _persistence = null!;
    private Routine? _tellingKept;

    protected override void OnCreate() => _persistence = this.GetServiceLocator().Persistence;

    protected override void OnEnable()
    {
        _persistence.OnSaveFailed.Add(TellFailure);
        _persistence.OnGameSaved.Add(TellKeptOrHide);

        // While the line was away, as it is behind the start screen, a save may have failed or set a file aside.
        if (_persistence.SaveFailure is { } failure)
        {
            TellFailure(failure);
        }
        else
        {
            TellKeptOrHide();
        }
    }

    protected override void OnDisable()
    {
        _persistence.OnSaveFailed.Remove(TellFailure);
        _persistence.OnGameSaved.Remove(TellKeptOrHide);
    }

    private void TellFailure(Exception failure)
    {
        this.CancelRoutine(ref _tellingKept);
        Show(_failedMessage.Format(failure.Message));
    }

    /// <summary>After a save that succeeded, or when the line comes back while saves succeed.</summary>
    private void TellKeptOrHide()
    {
        if (_persistence.KeptPath is { } kept)
        {
            _persistence.MarkKeptPathTold();
            this.StartRoutine(ref _tellingKept, TellKept(kept));
        }
        else if (_tellingKept is not { IsRunning: true })
        {
            _line.SetActive(false);
        }
    }

    private IEnumerator<Wait> TellKept(string keptPath)
    {
        Show(_keptMessage.Format(keptPath));
        yield return Wait.Seconds(_keptSeconds);
        _line.SetActive(false);
    }

    private void Show(string text)
    {
        _text.Text = text;
        _line.SetActive(true);
    }
}
