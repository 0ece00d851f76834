/*
 * Each Advance picks the virtual camera with the highest priority, works out the view to show and
 * writes it to this object's transform and the camera's field of view. The view last shown is
 * kept, so a change of camera in mid-glide starts from what is on screen. With no virtual camera
 * the transform and field of view are left as they stand.
 */
namespace Kestrova.Engine.Graphics;

/// <summary>Gives the <see cref="Camera"/> beside it the live virtual camera's view, gliding to a new one.</summary>
public sealed class CameraRig : SceneComponent
{
    [Editable] private float _blendDuration = 1;

    /// <summary>A narrower window shows as much from left to right as one of this shape.</summary>
    [Editable] private float _narrowestAspect = 16 / 9f;

    private Camera _camera = null!;
    private View _shown;
    private View _blendStart;
    private float _blend;

    public VirtualCamera? Live { get; private set; }

    public bool IsBlending => Live is not null && _blend < 1;

    protected override void OnCreate() => _camera = Require<Camera>();

    protected override void OnEnable() => Engine.Stage.Rigs.Add(this);

    protected override void OnDisable()
    {
        Engine.Stage.Rigs.Remove(this);
        // Forgetting the live camera makes the rig cut, not glide, to the first one it finds once
        // enabled again.
        Live = null;
    }

    internal void Advance(float seconds)
    {
        var highest = FindHighest();
        // A blend of 1 counts as finished, so the first camera is shown at once; later changes
        // start at 0.
        if (highest != Live)
        {
            (_blendStart, _blend) = (_shown, Live is null ? 1 : 0);
            Live = highest;
        }

        if (Live is null)
        {
            return;
        }

        _blend = _blendDuration > 0 ? MathF.Min(_blend + (seconds / _blendDuration), 1) : 1;
        // The goal is read afresh each frame, so a glide also follows a virtual camera that moves.
        var goal = new View(Live.Transform.Position, Live.Transform.Rotation, Live.FieldOfView);
        _shown = IsBlending ? _blendStart.Towards(goal, Ease.InOutSine.Apply(_blend)) : goal;
        Transform.Position = _shown.Position;
        Transform.Rotation = _shown.Rotation;
        _camera.FieldOfView = FitToWindow(_shown.FieldOfView);
    }

    private VirtualCamera? FindHighest()
    {
        VirtualCamera? highest = null;
        foreach (var camera in Engine.Stage.VirtualCameras)
        {
            // On equal priorities the later in the list wins; the comparison with null is false,
            // so the first is accepted.
            highest = highest?.Priority > camera.Priority ? highest : camera;
        }

        return highest;
    }

    /// <summary>
    /// Widens the vertical angle to keep the horizontal one. With 60 degrees, a narrowest aspect of
    /// 16/9 and a square window, tan 30° × 16/9 gives about 91.5 degrees.
    /// </summary>
    private float FitToWindow(float fieldOfView) => _camera.Aspect >= _narrowestAspect
        ? fieldOfView
        : 360 * float.Atan2Pi(float.TanPi(fieldOfView / 360) * _narrowestAspect, _camera.Aspect);

    private readonly record struct View(Vector3 Position, Quaternion Rotation, float FieldOfView)
    {
        public View Towards(View goal, float t) => new(
            Vector3.Lerp(Position, goal.Position, t),
            Quaternion.Slerp(Rotation, goal.Rotation, t),
            float.Lerp(FieldOfView, goal.FieldOfView, t));
    }
}
