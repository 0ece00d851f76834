/*
 * Supplies a half circle, from the bottom pole to the top, as the profile of a turned shape.
 */
namespace Kestrova.Engine.Graphics.Models;

/// <summary>A ball round its centre.</summary>
internal sealed class Ball : TurnedShape
{
    [Editable] private int? _steps;

    public override void CheckContent()
    {
        base.CheckContent();
        Require(_steps is null or >= 2, "a ball needs at least 2 steps");
    }

    protected override ProfilePoint[] Profile()
    {
        // Unless set, steps follow the sides: 12 sides give 7 steps and so 8 points.
        var steps = _steps ?? (Sides / 2) + 1;
        var profile = new ProfilePoint[steps + 1];
        for (var step = 0; step <= steps; step++)
        {
            var (reach, depth) = float.SinCosPi((float)step / steps);
            profile[step] = new ProfilePoint(reach / 2, -depth / 2);
        }

        return profile;
    }
}
