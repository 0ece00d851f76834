namespace Kestrova.Engine.Graphics;

/// <summary>
/// Looks along its object's forward axis. Screen points are pixels from the bottom left, viewport points run from 0
/// to 1, and in both z is the distance in front of the camera.
/// </summary>
[ExecutionOrder(-2000)]
public sealed class Camera : SceneComponent
{
    /// <summary>Degrees from the bottom of the picture to its top.</summary>
    [Editable] public float FieldOfView { get; set; } = 30;

    [Editable] public float NearPlane { get; set; } = 1;

    [Editable] public float FarPlane { get; set; } = 200;

    [Editable] public Color Background { get; set; } = Color.Black;

    /// <summary>Where the camera draws; null for the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    public Vector2 PixelSize =>
        TargetTexture is { } texture ? new Vector2(texture.Width, texture.Height) : Engine.App.ScreenSize;

    public float Aspect => PixelSize.X / MathF.Max(PixelSize.Y, 1);

    /// <summary>Half the picture's width and height at a distance of 1.</summary>
    private Vector2 HalfView => new Vector2(Aspect, 1) * MathF.Tan(float.DegreesToRadians(FieldOfView) / 2);

    protected override void OnEnable() => Engine.Stage.Add(this);

    protected override void OnDisable() => Engine.Stage.Remove(this);

    public Vector3 WorldToViewport(Vector3 world)
    {
        var seen = Transform.ToLocalDirection(world - Transform.Position);
        var flat = seen.Z == 0 ? Vector2.Zero : seen.XY() / (HalfView * seen.Z);
        return new Vector3((flat + Vector2.One) / 2, seen.Z);
    }

    public Vector3 ViewportToWorld(Vector3 viewport)
    {
        var flat = ((viewport.XY() * 2) - Vector2.One) * HalfView;
        return Transform.Position + Transform.ToWorldDirection(new Vector3(flat, 1) * viewport.Z);
    }

    public Vector3 ViewportToScreen(Vector3 viewport) => viewport * new Vector3(PixelSize, 1);

    public Vector3 ScreenToViewport(Vector3 screen) => screen / new Vector3(PixelSize, 1);

    public Vector3 WorldToScreen(Vector3 world) => ViewportToScreen(WorldToViewport(world));

    public Vector3 ScreenToWorld(Vector3 screen) => ViewportToWorld(ScreenToViewport(screen));

    public Ray RayThrough(Vector2 screen) =>
        new(Transform.Position, Vector3.Normalize(ScreenToWorld(new Vector3(screen, 1)) - Transform.Position));
}
