namespace Kestrova.Engine.Timing;

/// <summary>
/// Moves a value of its target over game time. It reads where it starts from on its first step, runs on while the
/// target is inactive, and dies with the target. Of two tweens on one value the later one wins.
/// </summary>
public abstract class Tween
{
    private const float Slack = 1e-5f;

    private readonly float _duration;
    private Ease _ease = Ease.OutQuad;
    private float _elapsed;
    private bool _begun;
    private Tween? _predecessor;
    private Action? _onComplete;

    protected Tween(EngineObject target, float duration)
    {
        Target = target;
        _duration = duration;
        target.Engine.Tweens.Add(this);
    }

    public EngineObject Target { get; }

    public bool IsRunning { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>Tweens any number of a target. Pass static lambdas, so that nothing is captured.</summary>
    public static Tween To<T>(T target, Func<T, float> get, Action<T, float> set, float to, float duration)
        where T : EngineObject => new ValueTween<T, float>(target, get, set, float.Lerp, to, duration);

    public static Tween To<T>(T target, Func<T, Vector2> get, Action<T, Vector2> set, Vector2 to, float duration)
        where T : EngineObject => new ValueTween<T, Vector2>(target, get, set, Vector2.Lerp, to, duration);

    public Tween WithEase(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Calls back when the tween reaches its end, but not when it is killed.</summary>
    public Tween OnComplete(Action callback)
    {
        _onComplete += callback;
        return this;
    }

    /// <summary>Makes a sequence: <paramref name="next"/> waits for this tween, and dies if it is killed.</summary>
    public Tween Then(Tween next)
    {
        next._predecessor = this;
        return next;
    }

    /// <summary>Stops the tween where it is.</summary>
    public void Kill()
    {
        IsRunning = false;
        Target.Engine.Tweens.Remove(this);
    }

    internal void Advance(float seconds)
    {
        if (Target.IsDestroyed || _predecessor is { IsRunning: false, IsComplete: false })
        {
            Kill();
            return;
        }

        if (_predecessor is { IsRunning: true })
        {
            return;
        }

        if (!_begun)
        {
            _begun = true;
            seconds = _predecessor is null ? seconds : _predecessor._elapsed - _predecessor._duration;
            Begin();
        }

        _elapsed += seconds;
        IsComplete = _elapsed + Slack >= _duration;
        Apply(IsComplete ? 1 : _ease.Apply(_elapsed / _duration));
        if (IsComplete)
        {
            Kill();
            _onComplete?.Invoke();
        }
    }

    protected abstract void Begin();

    protected abstract void Apply(float progress);
}
