namespace Combwick;

/// <summary>Makes a decoration pulse for ever.</summary>
public sealed class IdleScaleAnimator : SceneComponent
{
    [Editable] public float Duration { get; set; } = 1;

    [Editable] public float PreDelay { get; set; }

    [Editable] public Curve ScaleCurve { get; set; } = Curve.Constant(1);

    protected override void OnEnable() => Run(Pulse());

    private IEnumerator<Wait> Pulse()
    {
        while (true)
        {
            yield return Wait.Seconds(PreDelay);
            yield return Wait.For(Clock.During(Duration, ShowAt));
        }
    }

    private void ShowAt(float progress) => Transform.LocalScale = new Vector3(ScaleCurve.Evaluate(progress));
}
