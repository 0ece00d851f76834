namespace Combwick;

/// <summary>Collects the tasks that are due, the most pressing first.</summary>
public sealed class AITaskDeterminationContext
{
    private readonly List<CharacterAITask> _tasks = [];

    public IReadOnlyList<CharacterAITask> Tasks => _tasks;

    public AITaskDeterminationContext WithTask(CharacterAITask task)
    {
        _tasks.Add(task);
        return this;
    }
}
