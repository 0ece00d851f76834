namespace Kestrova.Engine.Graphics;

/// <summary>A point of view that the <see cref="CameraRig"/> can take. It keeps its own rotation.</summary>
public sealed class VirtualCamera : SceneComponent
{
    private const float RestDistance = 0.002f;

    /// <summary>The highest is live. Among equals, the one that was last enabled or given a priority.</summary>
    [Editable]
    public int Priority
    {
        get => _priority;
        set
        {
            _priority = value;
            if (IsLive)
            {
                Engine.Stage.VirtualCameras.Remove(this);
                Engine.Stage.VirtualCameras.Add(this);
            }
        }
    }

    /// <summary>Without a target the camera stays where it is.</summary>
    [Editable] public Transform? Follow { get; set; }

    /// <summary>From the target to the camera, along the world's axes.</summary>
    [Editable] public Vector3 Offset { get; set; }

    /// <summary>The seconds by which the camera trails a moving target.</summary>
    [Editable] public float Damping { get; set; } = 0.2f;

    /// <summary>A target that moves further than this in one frame has jumped, and the camera jumps with it.</summary>
    [Editable] public float JumpDistance { get; set; } = 5;

    /// <summary>Degrees from the bottom of the picture to its top.</summary>
    [Editable] public float FieldOfView { get; set; } = 28;

    private int _priority;
    private Transform? _followed;
    private Vector3 _lastGoal;

    protected override void OnEnable() => Engine.Stage.VirtualCameras.Add(this);

    protected override void OnDisable() => Engine.Stage.VirtualCameras.Remove(this);

    internal void Advance(float seconds)
    {
        if (Follow is not { IsDestroyed: false })
        {
            _followed = null;
            return;
        }

        var goal = Follow.Position + Offset;
        var snaps = Follow != _followed
            || Damping <= 0
            || Vector3.Distance(goal, _lastGoal) > JumpDistance
            || Vector3.Distance(goal, Transform.Position) < RestDistance;
        (_followed, _lastGoal) = (Follow, goal);
        Transform.Position = snaps ? goal : Vector3.Lerp(goal, Transform.Position, MathF.Exp(-seconds / Damping));
    }
}
