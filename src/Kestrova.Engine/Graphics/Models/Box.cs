/*
 * Builds the box as a stack of loops from bottom to top, in a unit space from -0.5 to 0.5. The
 * lower half's loops end, and the upper half's begin, at the level where the rounding is widest,
 * and the gap between those two forms the walls.
 */
namespace Kestrova.Engine.Graphics.Models;

/// <summary>A box round its centre, with edges that may be bevelled or rounded.</summary>
internal sealed class Box : Shape
{
    [Editable] private float _round;
    [Editable] private int _steps = 1;
    [Editable] private Vector2 _taper = Vector2.One;

    public override void CheckContent()
    {
        base.CheckContent();
        Require(_round >= 0 && _steps > 0, "a box's round cannot be below 0, nor its steps below 1");
    }

    protected override void AddFaces(Surface surface)
    {
        var upwards = Enumerable.Range(0, _steps + 1).ToArray();
        surface.AddSolid(
            [.. upwards.Select(step => Loop(-1, step - _steps)), .. upwards.Select(step => Loop(1, step))], Color);
    }

    /// <summary>One level of a ball whose eighths have been pulled apart into the corners of the box.</summary>
    private Vector3[] Loop(int half, int level)
    {
        // The rounding becomes a share of each side, capped at half so that opposite corners
        // cannot pass each other. At 0 a corner's points all fall together and the edges are
        // sharp.
        var radius = Vector3.Min(new Vector3(_round) / Size, new Vector3(0.5f));
        var (rise, reach) = float.SinCosPi(0.5f * level / _steps);
        List<Vector3> loop = [];
        for (var quarter = 0; quarter < 4; quarter++)
        {
            var corner = new Vector3(quarter is 0 or 3 ? 1 : -1, half, quarter < 2 ? 1 : -1);
            var center = corner * (new Vector3(0.5f) - radius);
            for (var step = 0; step <= _steps; step++)
            {
                // Each corner sweeps its own quarter turn, both ends included, so one step gives 8
                // points a loop.
                var (z, x) = float.SinCosPi(0.5f * (quarter + ((float)step / _steps)));
                var point = center + (radius * new Vector3(x * reach, rise, z * reach));
                // The taper grows from none at the bottom to its full value at the top.
                var width = Vector2.Lerp(Vector2.One, _taper, point.Y + 0.5f);
                loop.Add(point * new Vector3(width.X, 1, width.Y));
            }
        }

        return [.. loop];
    }
}
