namespace Kestrova.Engine.Timing;

/// <summary>The curve behind each <see cref="Ease"/>.</summary>
public static class EaseExtensions
{
    private const float Overshoot = 1.7f;
    private const float ElasticPeriod = 0.3f;

    /// <summary>Bends a progress from 0 to 1. Both ends stay exactly where they are.</summary>
    public static float Apply(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutSine => (1 - float.CosPi(t)) / 2,
        Ease.InBack => t * t * (((Overshoot + 1) * t) - Overshoot),
        Ease.OutBack => 1 - Ease.InBack.Apply(1 - t),
        Ease.OutElastic => 1 - (MathF.Pow(2, -10 * t) * float.CosPi(2 * t / ElasticPeriod)),
        _ => t,
    };
}
