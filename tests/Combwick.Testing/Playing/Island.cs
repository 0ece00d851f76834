namespace Combwick.Testing;

/// <summary>What a player can see of a level, and what every errand needs: walking and standing.</summary>
internal sealed class Island(GameSceneScanner level)
{
    /// <summary>How long a person takes to see what has happened and move a finger.</summary>
    private const float ReactionTime = 0.4f;

    /// <summary>No way on an island is that long: a walk that takes more is stuck.</summary>
    private const float LongestWalk = 40;

    private readonly Dictionary<Type, object> _found = [];

    public GameSceneScanner Level => level;

    public Character Player => level.Player;

    public QuestBehaviorBase? Quest => All<StepByStepTutorial>()
        .Select(tutorial => tutorial.ActiveStep?.Find<QuestBehaviorBase>())
        .FirstOrDefault(quest => quest is not null);

    private float Now => level.Engine.Clock.Now;

    /// <summary>The components of a type that the level began with, on open land or not.</summary>
    public List<T> All<T>()
        where T : class =>
        (List<T>)(_found.GetValueOrDefault(typeof(T))
            ?? (_found[typeof(T)] = level.SceneObject.Scene!.FindAll<T>(includeInactive: true).ToList()));

    /// <summary>Those of them that are to be seen now.</summary>
    public IEnumerable<T> Open<T>()
        where T : SceneComponent =>
        All<T>().Where(one => one.IsLive && one.Find<Unlockable>() is not { IsLocked: true });

    public BigInteger Balance(CurrencyType currency) => Player.Inventory.GetBalance(currency);

    public float SecondsTo(SceneComponent thing) =>
        Vector3.Distance(Player.Transform.Position, thing.Transform.Position)
        / Player.NavigationController!.MovementSpeed;

    public IEnumerable<Activity> WalkTo(SceneComponent thing) => WalkTo(thing.Transform.Position);

    public IEnumerable<Activity> WalkTo(Vector3 place)
    {
        var walker = new Walker();
        for (var start = Now; !walker.HeadFor(level, place);)
        {
            yield return Now - start < LongestWalk
                ? Activity.Walking
                : throw new TimeoutException($"Stuck at {Player.Transform.Position} on the way to {place}.");
        }
    }

    /// <summary>Stands until something has happened, or for so many seconds at most.</summary>
    public IEnumerable<Activity> Stand(Activity activity, float seconds, Func<bool>? until = null)
    {
        for (var start = Now; Now - start < seconds && until?.Invoke() != true;)
        {
            yield return activity;
        }
    }

    public IEnumerable<Activity> React() => Stand(Activity.Thinking, ReactionTime);

    public IEnumerable<Activity> Idle() => Stand(Activity.Waiting, ReactionTime);
}
