namespace Kestrova.Engine.Timing;

/// <summary>How a tween gathers and loses speed.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutSine,
    InBack,
    OutBack,
    OutElastic,
}
