/*
 * Sweeps a polygon along a smoothed path and hands the resulting loops to Surface, which skins and
 * closes them. AddFaces samples the path, finds a direction at each sample and carries the across
 * vector from loop to loop, so the samples must be handled in order. The content check guarantees
 * the two points, three sides and one step that the divisions and faces need.
 */
namespace Kestrova.Engine.Graphics.Models;

/// <summary>A round bar through points, with closed ends. Its radii are spread evenly along it.</summary>
internal sealed class Tube : Shape
{
    [Editable] private Vector3[] _points = [];
    [Editable] private float[] _radius = [0.05f];
    [Editable] private int _sides = 6;
    [Editable] private int _steps = 1;

    public override void CheckContent()
    {
        base.CheckContent();
        Require(_points.Length >= 2 && _radius.Length > 0, "a tube needs at least 2 points and a radius");
        Require(_sides >= 3 && _steps > 0, "a tube needs at least 3 sides and 1 step");
    }

    protected override void AddFaces(Surface surface)
    {
        // Three points at 4 steps give 2 * 4 + 1 = 9 samples, both ends included.
        var path = Enumerable.Range(0, ((_points.Length - 1) * _steps) + 1).Select(PointAt).ToArray();
        var across = Vector3.UnitX;
        List<Vector3[]> loops = [];
        for (var i = 0; i < path.Length; i++)
        {
            var before = (path[i] - path[Math.Max(i - 1, 0)]).Normalized();
            // Averaging the unit directions before and after tilts a loop evenly into a bend. At
            // either end one of them is zero and the other decides.
            var along = (before + (path[Math.Min(i + 1, path.Length - 1)] - path[i]).Normalized()).Normalized();
            across = SquareTo(along, across);
            var spoke = across * RadiusAt((float)i / (path.Length - 1));
            // The cross product is as long as the spoke, which keeps the loop round; swapping its
            // operands would reverse the loop and turn the faces over.
            loops.Add(Loop(path[i], spoke, Vector3.Cross(spoke, along)));
        }

        surface.AddSolid(loops, Color);
    }

    /// <summary>The direction across the tube that is nearest the last one, so that the tube does not twist.</summary>
    private static Vector3 SquareTo(Vector3 along, Vector3 last) =>
        (last - (along * Vector3.Dot(last, along))).Normalized() is var across && across != Vector3.Zero
            ? across
            : Vector3.Cross(along, new Vector3(along.Z, -along.X, along.Y)).Normalized();

    /// <summary>Between its points the tube follows a Catmull-Rom curve.</summary>
    private Vector3 PointAt(int step)
    {
        // With 4 steps, step 5 is a quarter of the way from point 1 to point 2. The last step has
        // t = 0 and lands on the last point.
        var (index, t) = (step / _steps, (float)(step % _steps) / _steps);
        var (a, b, c, d) = (Point(index - 1), Point(index), Point(index + 1), Point(index + 2));
        return b + (0.5f * t * (c - a + (t * ((2 * a) - (5 * b) + (4 * c) - d + (t * ((3 * (b - c)) + d - a))))));
    }

    /// <summary>
    /// The curve asks for neighbours beyond both ends, where the end point stands in.
    /// </summary>
    private Vector3 Point(int index) => _points[Math.Clamp(index, 0, _points.Length - 1)];

    private float RadiusAt(float fraction)
    {
        // With 3 radii, a fraction of 0.25 gives place 0.5, midway between the first two. A
        // fraction of 1 lands on the last radius without overrunning.
        var place = fraction * (_radius.Length - 1);
        return float.Lerp(_radius[(int)place], _radius[(int)MathF.Ceiling(place)], place % 1);
    }

    private Vector3[] Loop(Vector3 center, Vector3 first, Vector3 quarter) =>
    [
        .. Enumerable.Range(0, _sides)
            .Select(side => float.SinCosPi(2f * side / _sides))
            .Select(turn => center + (first * turn.CosPi) + (quarter * turn.SinPi)),
    ];
}
