namespace Kestrova.Engine.Graphics.Models;

/// <summary>A ball round its centre, which may be coloured in equal bands from the bottom up.</summary>
internal sealed class Ball : TurnedShape
{
    [Editable] private int? _steps;
    [Editable] private Color[] _bands = [];

    public override void CheckContent()
    {
        base.CheckContent();
        Require(_steps is null or >= 2, "a ball needs at least 2 steps");
    }

    protected override ProfilePoint[] Profile()
    {
        var steps = _steps ?? Math.Max(_bands.Length, (Sides / 2) + 1);
        var profile = new ProfilePoint[steps + 1];
        for (var step = 0; step <= steps; step++)
        {
            var (reach, depth) = float.SinCosPi((float)step / steps);
            var band = Math.Min(step, steps - 1) * _bands.Length / steps;
            profile[step] = new ProfilePoint(reach / 2, -depth / 2, _bands.Length > 0 ? _bands[band] : null);
        }

        return profile;
    }
}
