namespace Combwick;

/// <summary>Makes a decoration pulse for ever. The curve gives its whole scale, not a share of one.</summary>
public sealed class IdleScaleAnimator : SceneComponent
{
    [Editable] public float Duration { get; set; } = 1;

    [Editable] public float PreDelay { get; set; }

    [Editable] public Curve ScaleCurve { get; set; } = Curve.Constant(1);

    protected override void OnEnable() => Run(Pulse());

    /// <summary>Counts its own time, so that the pulses of a whole island allocate nothing.</summary>
    private IEnumerator<Wait> Pulse()
    {
        while (true)
        {
            yield return Wait.Seconds(PreDelay);
            var start = Clock.Now;
            while (ShowAt(Clock.ProgressSince(start, Duration)) < 1)
            {
                yield return Wait.Frame;
            }
        }
    }

    private float ShowAt(float progress)
    {
        Transform.LocalScale = new Vector3(ScaleCurve.Evaluate(progress));
        return progress;
    }
}
