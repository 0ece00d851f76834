namespace Kestrova.Engine.Timing;

/// <summary>Wobbles a scale through random swings that fade out, and ends where it began.</summary>
internal sealed class ShakeScaleTween : Tween
{
    private readonly Vector3[] _swings;
    private Vector3? _rest;

    public ShakeScaleTween(Transform target, float duration, float strength, int vibrato, float randomness, bool even)
        : base(target, duration)
    {
        var random = target.Engine.Random;
        var count = Math.Max(2, (int)(vibrato * duration));
        var angle = random.Range(0f, 360f);
        _swings = new Vector3[count + 1];
        for (var i = 1; i < count; i++)
        {
            // Each swing goes roughly against the one before it.
            angle += 180 + random.Range(even ? 0 : -randomness, randomness);
            var tilt = random.Range(even ? 0 : -randomness, randomness);
            var direction = Vector3.Transform(Vector3.UnitX, Rotations.FromAngles(new Vector3(0, tilt, angle)));
            _swings[i] = direction * strength * (1 - ((i - 1f) / count));
        }

        WithEase(Ease.Linear);
    }

    /// <summary>During an earlier shake the scale is not at rest, but that shake knows where it was.</summary>
    protected override void Begin() =>
        _rest = Target.Engine.Tweens.FirstOf<ShakeScaleTween>(Target)?._rest ?? ((Transform)Target).LocalScale;

    protected override void Apply(float progress)
    {
        var position = progress * (_swings.Length - 1);
        var swing = Math.Min((int)position, _swings.Length - 2);
        var offset = Vector3.Lerp(_swings[swing], _swings[swing + 1], Ease.InOutSine.Apply(position - swing));
        ((Transform)Target).LocalScale = _rest.GetValueOrDefault() + offset;
    }
}
