namespace Combwick.Testing;

/// <summary>
/// Plays like a sensible person who follows the quests, by touch alone. It decides from the scene and forgets
/// everything when that is replaced, so the game may be restarted under it at any moment.
/// </summary>
public sealed class Bot
{
    private GameSceneScanner? _level;
    private IEnumerator<Activity>? _play;

    /// <summary>When false it never repairs the balloon, but goes on trading.</summary>
    public bool Travels { get; set; } = true;

    /// <summary>Queues the touches for the engine's next frame.</summary>
    public Activity Act(GameEngine engine)
    {
        if (!_level.IsAlive() || _level.Engine != engine)
        {
            engine.LetGo();
            _level = engine.Scenes.Active.FindAll<GameSceneScanner>(includeInactive: false).FirstOrDefault();
            _play = _level is null ? null : Play(_level).GetEnumerator();
        }

        return _play?.MoveNext() == true ? _play.Current : Activity.Thinking;
    }

    private IEnumerable<Activity> Play(GameSceneScanner level)
    {
        var planner = new Planner(new Island(level));
        while (true)
        {
            yield return Activity.Thinking;
            foreach (var activity in planner.NextErrand(Travels))
            {
                yield return activity;
            }
        }
    }
}
