namespace Kestrova.Core;

/// <summary>Pops its object's scale from an initial value to a target, directly or by way of an overshoot.</summary>
public sealed class ScaleAnimator : AnimatorEffectBase
{
    [Editable] public bool Loop { get; set; }

    /// <summary>Whether it starts from the scale that the object has when it is triggered.</summary>
    [Editable] private bool _autoInitialScale;
    [Editable] private bool _useMiddleScale = true;
    [Editable] private bool _useInitialScaleAsTarget;

    /// <summary>The whole way through the middle scale. It stands in for the effect's duration.</summary>
    [Editable] private float _middleScaleDuration = 0.1f;
    [Editable] private Vector3 _initialScale;
    [Editable] private Vector3 _middleScale = new(1.1f);
    [Editable] private Vector3 _targetScale = Vector3.One;

    private Routine? _routine;

    public override void Trigger()
    {
        var initial = _autoInitialScale ? Transform.LocalScale : _initialScale;
        if (_routine is not { IsRunning: true } && !initial.IsNear(_targetScale))
        {
            this.StartRoutine(ref _routine, Animate(initial));
        }
    }

    private IEnumerator<Wait> Animate(Vector3 initial)
    {
        do
        {
            var firstFrame = Clock.FrameCount;
            var target = _useInitialScaleAsTarget ? initial : _targetScale;
            if (_useMiddleScale)
            {
                yield return Scale(initial, _middleScale, _middleScaleDuration / 2);
                yield return Scale(_middleScale, target, _middleScaleDuration / 2);
            }
            else
            {
                yield return Scale(initial, target, Duration);
            }

            // A loop of passes that take no time would never let the frame end.
            if (Loop && Clock.FrameCount == firstFrame)
            {
                yield return Wait.Frame;
            }
        }
        while (Loop);
    }

    private Wait Scale(Vector3 from, Vector3 to, float duration) =>
        Wait.For(Clock.During(duration, progress => Transform.LocalScale = Vector3.Lerp(from, to, progress)));
}
