/*
 * Keeps open quests in a set and announces changes to it. Quest equality goes by id and text, so
 * adding an equal quest changes nothing and raises no event.
 */
namespace Combwick;

/// <summary>The quests that are open in the level.</summary>
public sealed class QuestManager : SceneComponent
{
    private readonly HashSet<Quest> _quests = [];

    [Editable] public BindableEvent<Quest> OnQuestComplete { get; } = new();

    [Editable] public BindableEvent OnQuestsChanged { get; } = new();

    public IReadOnlyCollection<Quest> Quests => _quests;

    public bool AnyQuests => _quests.Count > 0;

    /// <summary>
    /// The count is checked because Quest is a struct, and FirstOrDefault would give a default
    /// quest instead of null.
    /// </summary>
    public Quest? ActiveQuest => AnyQuests ? _quests.First() : null;

    public void AddQuest(Quest quest)
    {
        if (_quests.Add(quest))
        {
            OnQuestsChanged.Invoke();
        }
    }

    public void RemoveQuest(Quest quest, bool success)
    {
        if (!_quests.Remove(quest))
        {
            return;
        }

        if (success)
        {
            // The quest has already left the set when listeners hear of its completion.
            OnQuestComplete.Invoke(quest);
        }

        OnQuestsChanged.Invoke();
    }
}
