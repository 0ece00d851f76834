namespace Kestrova.Desktop;

/// <summary>The square of the world, seen from the sun, that the shadow map covers.</summary>
internal sealed class ShadowWindow(int texels)
{
    public const float LowestReceiver = -1;

    private const float HighestReceiver = 4;
    private const float ReachBeyondHeight = 4;
    private const float ShortestReach = 30;
    private const float LeastSlack = 1.25f;
    private const float UsualSlack = 1.7f;
    private const float MostSlack = 2.1f;
    private const float HalfDepth = 150;

    private Quaternion _sun;
    private Vector3 _center;
    private float _side;

    /// <summary>From the world into the window, which runs from -1 to 1 on every axis.</summary>
    public Matrix4x4 ToClip { get; private set; }

    public float TexelSize => _side / texels;

    /// <summary>Keeps the camera's view inside the window, and tells whether the window had to change.</summary>
    public bool Follow(Camera camera, Quaternion sun)
    {
        var toSun = Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(sun));
        var seen = Footprint(camera, toSun);
        var needed = MathF.Max(MathF.Max(seen.Size.X, seen.Size.Y), 1);
        var resizes = _side < needed * LeastSlack || _side > needed * MostSlack;
        var reach = Vector3.Abs(seen.Center - _center) + seen.Extents;
        var changes = resizes || sun != _sun || MathF.Max(reach.X, reach.Y) > _side / 2 || reach.Z > HalfDepth / 2;
        if (changes)
        {
            _sun = sun;
            _side = resizes ? needed * UsualSlack : _side;

            // Moving by whole texels leaves every shadow's edge as it was.
            _center = Vector3.Round(seen.Center / TexelSize) * TexelSize;
            ToClip = toSun * Matrix4x4.CreateTranslation(-_center)
                * Matrix4x4.CreateScale(2 / _side, 2 / _side, 1 / HalfDepth);
        }

        return changes;
    }

    private static Bounds Footprint(Camera camera, in Matrix4x4 toSun)
    {
        var eye = camera.Transform.Position;
        var reach = MathF.Max(eye.Y * ReachBeyondHeight, ShortestReach);
        Span<Vector3> points = stackalloc Vector3[8];
        for (var i = 0; i < points.Length; i++)
        {
            var ray = Vector3.Normalize(camera.ViewportToWorld(new Vector3(i & 1, (i >> 1) & 1, 1)) - eye);
            var drop = MathF.Max(eye.Y - (i < 4 ? LowestReceiver : HighestReceiver), 0);
            var distance = MathF.Min(drop / MathF.Max(-ray.Y, 1e-4f), reach);
            points[i] = Vector3.Transform(eye + (ray * distance), toSun);
        }

        return Bounds.Around(points);
    }
}
