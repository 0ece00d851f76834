namespace Kestrova.Engine.Graphics.Models;

/// <summary>A cone that points up, round the centre of its bounds.</summary>
internal sealed class Cone : TurnedShape
{
    protected override ProfilePoint[] Profile() => [new(0, -0.5f), new(0.5f, -0.5f), new(0, 0.5f)];
}
