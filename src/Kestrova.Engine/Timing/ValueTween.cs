namespace Kestrova.Engine.Timing;

/// <summary>Blends one value of its target from where it is to a goal.</summary>
internal sealed class ValueTween<TTarget, TValue>(
    TTarget target,
    Func<TTarget, TValue> get,
    Action<TTarget, TValue> set,
    Func<TValue, TValue, float, TValue> blend,
    TValue to,
    float duration) : Tween(target, duration)
    where TTarget : EngineObject
    where TValue : struct
{
    private TValue _from;

    protected override void Begin() => _from = get((TTarget)Target);

    protected override void Apply(float progress) =>
        set((TTarget)Target, progress == 1 ? to : blend(_from, to, progress));
}
