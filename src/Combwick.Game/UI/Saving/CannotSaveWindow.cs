namespace Combwick;

/// <summary>
/// Asks, when the game is closed but cannot be saved, whether to try again or to quit and lose what was played since
/// the last save. The game stays until the player answers, or until a save succeeds behind the question: then there is
/// nothing left to lose, and the close goes on.
/// </summary>
public sealed class CannotSaveWindow : WindowBase
{
    [Editable] private Label _reason = null!;
    [Editable] private Label _advice = null!;
    [Editable] private LocalizedString _sinceSave;
    [Editable] private LocalizedString _sinceOpening;
    [Editable] private LocalizedString _momentsAgo;
    [Editable] private LocalizedString _aMinuteAgo;
    [Editable] private LocalizedString _minutesAgo;
    [Editable] private LocalizedString _hoursAgo;

    private IPersistenceService _persistence = null!;

    protected override void OnCreate() => _persistence = this.GetServiceLocator().Persistence;

    protected override void OnEnable() => _persistence.OnGameSaved.Add(HandleGameSaved);

    protected override void OnDisable() => _persistence.OnGameSaved.Remove(HandleGameSaved);

    /// <summary>Opens the window, or tells the new reason in it when it is open.</summary>
    /// <param name="reason">The save's sentence for the player.</param>
    /// <param name="lastSaved">When a save was last written in this run; null when none was.</param>
    /// <param name="opened">When this run began, which the save holds when nothing was written since.</param>
    public void Show(string reason, DateTime? lastSaved, DateTime opened)
    {
        _reason.Text = reason;
        var ago = Ago(DateTime.UtcNow - (lastSaved ?? opened));
        _advice.Text = lastSaved is null ? _sinceOpening.Format(ago) : _sinceSave.Format(ago);
        UI.OpenWindow(this);
    }

    /// <summary>Closes the game again, which saves it and, once that succeeds, ends it.</summary>
    public void TryAgain() => Engine.App.Close();

    /// <summary>Ends the game for good, whether or not its last try to save succeeds.</summary>
    public void Quit() => Engine.App.Quit();

    /// <summary>The window stays active while it shrinks away, and a save then has no question to answer.</summary>
    private void HandleGameSaved()
    {
        if (Window.IsVisible)
        {
            Close();
            Engine.App.Close();
        }
    }

    private string Ago(TimeSpan time) => time.TotalMinutes switch
    {
        < 1 => _momentsAgo.Text,
        < 2 => _aMinuteAgo.Text,
        < 120 => _minutesAgo.Format((int)time.TotalMinutes),
        _ => _hoursAgo.Format((int)time.TotalHours),
    };
}
