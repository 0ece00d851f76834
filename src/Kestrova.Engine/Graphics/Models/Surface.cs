namespace Kestrova.Engine.Graphics.Models;

/// <summary>Collects the convex faces of one shape and works out their normals.</summary>
internal sealed class Surface(Func<Vector3, Vector3> place, Func<Color, Color> paint)
{
    private const float PointsPerUnit = 65536;

    private readonly List<(Vector3 Area, List<Corner> Corners)> _faces = [];
    private readonly Dictionary<Vector3, List<Vector3>> _areasAround = [];

    public void AddFace(Color color, params Vector3[] points) => AddFace([.. points.Select(point => (point, color))]);

    /// <summary>Repeated points count once, so a quad may close up to a triangle or to nothing.</summary>
    public void AddFace(params ReadOnlySpan<(Vector3 Point, Color Color)> points)
    {
        List<Corner> corners = [];
        foreach (var (point, color) in points)
        {
            var position = place(Vector3.Round(point * PointsPerUnit) / PointsPerUnit);
            if (!corners.Exists(corner => corner.Position == position))
            {
                corners.Add(new Corner(position, default, paint(color)));
            }
        }

        var area = AreaOf(corners);
        if (area == Vector3.Zero)
        {
            return;
        }

        _faces.Add((area, corners));
        foreach (var corner in corners)
        {
            _areasAround.TryAdd(corner.Position, []);
            _areasAround[corner.Position].Add(area);
        }
    }

    /// <summary>Joins each loop to the next. Seen from the last one, the loops run anticlockwise.</summary>
    public void AddSkin(IReadOnlyList<Vector3[]> loops, Func<int, int, (Color From, Color To)> colorOfBandAndSide)
    {
        for (var band = 0; band < loops.Count - 1; band++)
        {
            var (low, high) = (loops[band], loops[band + 1]);
            for (var side = 0; side < low.Length; side++)
            {
                var next = (side + 1) % low.Length;
                var (from, to) = colorOfBandAndSide(band, side);
                AddFace((low[side], from), (high[side], to), (high[next], to), (low[next], from));
            }
        }
    }

    /// <summary>A skin of one colour over convex loops, closed at both ends.</summary>
    public void AddSolid(IReadOnlyList<Vector3[]> loops, Color color)
    {
        AddSkin(loops, (_, _) => (color, color));
        AddFace(color, loops[0]);
        AddFace(color, [.. Enumerable.Reverse(loops[^1])]);
    }

    /// <summary>Faces that meet at less than the crease angle are shaded as one smooth surface.</summary>
    public List<Corner> ToTriangles(float creaseDegrees)
    {
        var leastAlignment = MathF.Cos(float.DegreesToRadians(creaseDegrees)) - 1e-4f;
        var triangles = new List<Corner>(_faces.Sum(face => (face.Corners.Count - 2) * 3));
        foreach (var (area, corners) in _faces)
        {
            var facing = Vector3.Normalize(area);
            var shaded = corners.ConvertAll(
                corner => corner with { Normal = NormalAt(corner.Position, facing, leastAlignment) });
            for (var i = 2; i < shaded.Count; i++)
            {
                triangles.AddRange(shaded[0], shaded[i - 1], shaded[i]);
            }
        }

        return triangles;
    }

    private static Vector3 AreaOf(List<Corner> corners)
    {
        var area = Vector3.Zero;
        for (var i = 2; i < corners.Count; i++)
        {
            var origin = corners[0].Position;
            area += Vector3.Cross(corners[i - 1].Position - origin, corners[i].Position - origin);
        }

        return area;
    }

    /// <summary>Large faces count for more, so the sides of a box stay flat and its bevels look round.</summary>
    private Vector3 NormalAt(Vector3 position, Vector3 facing, float leastAlignment)
    {
        var sum = Vector3.Zero;
        foreach (var area in _areasAround[position])
        {
            if (Vector3.Dot(Vector3.Normalize(area), facing) >= leastAlignment)
            {
                sum += area;
            }
        }

        return Vector3.Dot(sum, facing) > 0 ? Vector3.Normalize(sum) : facing;
    }
}
