namespace Kestrova.Engine.Timing;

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
