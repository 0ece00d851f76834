/*
 * Turns the activation of a tutorial step into an entry in the QuestManager. Activation builds a
 * quest from the overridable id, message and object of interest; deactivation removes it with
 * success set. The published quest is kept in _quest, so that the same value can be removed later.
 */
namespace Combwick;

/// <summary>Publishes a quest for as long as its tutorial step is active.</summary>
public abstract class QuestBehaviorBase : TutorialStepBehaviorBase
{
    [Editable] protected LocalizedString Message { get; private set; }

    [Editable] protected SceneObject? ObjectOfInterest { get; private set; }

    private Quest? _quest;

    protected QuestManager QuestManager { get; private set; } = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        QuestManager = this.GetSceneScanner().Quest;
    }

    protected override void OnActivate() => RefreshQuest();

    protected override void OnDeactivate() => ClearQuest(success: true);

    public virtual SceneObject? GetObjectOfInterest() => ObjectOfInterest;

    protected virtual Quest CreateQuest() => new(GetQuestId(), GetQuestMessage(), GetObjectOfInterest());

    protected virtual object GetQuestId() => GetType().Name;

    protected virtual string GetQuestMessage() => Message.Text;

    protected void RefreshQuest()
    {
        // Removing without success lets the text be replaced without raising OnQuestComplete.
        ClearQuest(success: false);
        _quest = CreateQuest();
        QuestManager.AddQuest(_quest.Value);
    }

    protected void ClearQuest(bool success)
    {
        if (_quest is { } quest)
        {
            // Emptied before the call, so a listener that leads back here finds nothing left to
            // remove.
            _quest = null;
            QuestManager.RemoveQuest(quest, success);
        }
    }
}
