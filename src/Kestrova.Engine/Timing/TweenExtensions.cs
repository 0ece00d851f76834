namespace Kestrova.Engine.Timing;

/// <summary>The tweens of a transform, and the way to stop any.</summary>
public static class TweenExtensions
{
    /// <summary>Stops every tween of the target where it is, without completing it.</summary>
    public static void KillTweens(this EngineObject target) => target.Engine.Tweens.KillAllOf(target);

    public static Tween TweenScale(this Transform transform, Vector3 to, float duration) =>
        new ValueTween<Transform, Vector3>(
            transform, static t => t.LocalScale, static (t, scale) => t.LocalScale = scale, Vector3.Lerp, to, duration);

    public static Tween TweenScale(this Transform transform, float to, float duration) =>
        transform.TweenScale(new Vector3(to), duration);

    public static Tween TweenScaleY(this Transform transform, float to, float duration) => Tween.To(
        transform,
        static t => t.LocalScale.Y,
        static (t, y) => t.LocalScale = t.LocalScale with { Y = y },
        to,
        duration);

    /// <summary>Turns to a rotation in world space.</summary>
    public static Tween TweenRotation(this Transform transform, Quaternion to, float duration) =>
        new ValueTween<Transform, Quaternion>(
            transform, static t => t.Rotation, static (t, turn) => t.Rotation = turn, Quaternion.Slerp, to, duration);

    /// <summary>Flies to a world position in an arc, <paramref name="height"/> above the straight way.</summary>
    public static Tween TweenJump(this Transform transform, Vector3 to, float height, float duration)
    {
        return new ValueTween<Transform, Vector3>(
            transform, static t => t.Position, static (t, at) => t.Position = at, Arc, to, duration)
            .WithEase(Ease.Linear);

        Vector3 Arc(Vector3 from, Vector3 end, float t) =>
            Vector3.Lerp(from, end, t) + (Vector3.UnitY * (4 * height * t * (1 - t)));
    }

    /// <summary>Shakes the scale, fading out.</summary>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="randomness">How many degrees a swing may stray from straight back.</param>
    /// <param name="harmonic">Whether swings stray to one side only, which looks more even.</param>
    public static Tween TweenShakeScale(
        this Transform transform, float duration, float strength, int vibrato, float randomness, bool harmonic) =>
        new ShakeScaleTween(transform, duration, strength, vibrato, randomness, harmonic);
}
