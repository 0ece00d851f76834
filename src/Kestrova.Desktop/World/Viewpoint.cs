namespace Kestrova.Desktop;

/// <summary>Where a picture is taken from, and what is in it.</summary>
internal readonly struct Viewpoint
{
    // One side of the view in each lane, as x, y and z of its inward normal and its offset.
    private readonly Matrix4x4 _sides;

    public Viewpoint(Vector3 position, Quaternion rotation, float fieldOfView, float aspect, float near, float far)
    {
        Position = position;
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var view = Matrix4x4.CreateTranslation(-position)
            * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));
        var zoom = 1 / MathF.Tan(float.DegreesToRadians(fieldOfView) / 2);
        ToClip = view * new Matrix4x4(
            zoom / aspect, 0, 0, 0,
            0, zoom, 0, 0,
            0, 0, (far + near) / (far - near), 1,
            0, 0, -2 * far * near / (far - near), 0);
        _sides = ToClip * new Matrix4x4(1, -1, 0, 0, 0, 0, 1, -1, 0, 0, 0, 0, 1, 1, 1, 1);
    }

    public Vector3 Position { get; }

    public Vector3 Forward { get; }

    public Matrix4x4 ToClip { get; }

    public static Viewpoint Of(Camera camera) => new(
        camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView, camera.Aspect, camera.NearPlane,
        camera.FarPlane);

    /// <summary>False only if the box lies wholly beyond one side of the picture.</summary>
    public bool MaySee(in Bounds bounds)
    {
        var half = bounds.Extents;
        var reach = (Vector4.Abs(_sides.X) * half.X)
            + (Vector4.Abs(_sides.Y) * half.Y)
            + (Vector4.Abs(_sides.Z) * half.Z);
        return Vector4.GreaterThanOrEqualAll(Vector4.Transform(bounds.Center, _sides) + reach, Vector4.Zero);
    }

    public float DepthOf(Vector3 point) => Vector3.Dot(point - Position, Forward);
}
