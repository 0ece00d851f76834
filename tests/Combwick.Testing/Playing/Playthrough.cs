using System.Runtime.CompilerServices;

namespace Combwick.Testing;

/// <summary>Lets a <see cref="Bot"/> play a test's game frame by frame, and keeps the time of each quest.</summary>
public sealed class Playthrough(TestGame game)
{
    /// <summary>A quest that takes more seconds than this has stalled.</summary>
    private const float LongestQuest = 300;

    private readonly List<QuestRecord> _quests = [];
    private StepByStepTutorial? _tutorial;
    private float _wait;

    public Bot Bot { get; } = new();

    /// <summary>The quests that it has met, in their order. The last may still be open.</summary>
    public IReadOnlyList<QuestRecord> Quests => _quests;

    /// <summary>Plays one frame. It fails on a console error or a quest that has stalled.</summary>
    public void Step()
    {
        var activity = Bot.Act(game.Engine);
        game.Step();
        if (CurrentQuest() is not { } quest)
        {
            return;
        }

        _wait = activity is Activity.Waiting or Activity.Thinking ? _wait + TestEngine.FrameTime : 0;
        quest.LongestWait = MathF.Max(quest.LongestWait, _wait);
        quest.Seconds += TestEngine.FrameTime;
        if (quest.Seconds > LongestQuest)
        {
            throw new TimeoutException($"The quest {quest.Name} on {quest.Island} has stalled.");
        }
    }

    /// <summary>Plays until the condition holds, and fails if that takes more seconds than the timeout.</summary>
    public void Until(
        Func<bool> condition, float timeout, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames * TestEngine.FrameTime > timeout)
            {
                throw new TimeoutException($"Still playing after {timeout} s without: {what}");
            }

            Step();
        }
    }

    /// <summary>Plays until the balloon has left the island that the game is on, and the next is up.</summary>
    public void FinishIsland()
    {
        var island = game.Scene.Name;
        Until(() => game.Scene.Name != island, timeout: float.PositiveInfinity);
        game.Boot();
    }

    /// <summary>Time between quests counts for the last one, so that a line that ends too early stalls too.</summary>
    private QuestRecord? CurrentQuest()
    {
        if (!_tutorial.IsAlive() || _tutorial.Engine != game.Engine)
        {
            _tutorial = game.All<StepByStepTutorial>().FirstOrDefault();
        }

        var last = _quests.Count > 0 ? _quests[^1] : null;
        if (_tutorial?.ActiveStep?.Find<QuestBehaviorBase>() is { } quest
            && (quest.SceneObject.Name != last?.Name || game.Scene.Name != last.Island))
        {
            _quests.Add(last = new QuestRecord(game.Scene.Name, quest.SceneObject.Name));
        }

        return last;
    }
}
