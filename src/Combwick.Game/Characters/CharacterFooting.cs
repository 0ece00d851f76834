namespace Combwick;

/// <summary>Leaves a character at its starting place when a save would strand it in the sea or in the air.</summary>
public sealed class CharacterFooting : SceneComponent
{
    /// <summary>Beyond any island, and still near enough for physics and paths to reckon with.</summary>
    private const float FarthestPlace = 1000;

    /// <summary>A character may be saved in the middle of a step up or down.</summary>
    private const float HighestStep = 0.7f;

    /// <summary>Half a foot on the shore will do.</summary>
    private const float ProbeRadius = 0.25f;

    private const float Tolerance = 0.001f;

    [Editable] private LayerMask _groundLayers;

    private readonly Collider[] _ground = new Collider[3];
    private SerializableTransformState? _start;

    protected override void OnEnable() => CheckSoon();

    /// <summary>Whether a saved pose may be tried. If it finds no land there, the character is put back.</summary>
    public bool Admit(SerializableTransformState pose)
    {
        Quaternion rotation = pose.Rotation;
        var isUpright = MathF.Abs(rotation.Length() - 1) < Tolerance
            && MathF.Abs(rotation.X) + MathF.Abs(rotation.Z) < Tolerance;
        if (!isUpright || Vector3.Distance(pose.Position, Transform.Position) > FarthestPlace)
        {
            return false;
        }

        _start ??= SerializableTransformState.World(Transform);
        CheckSoon();
        return true;
    }

    /// <summary>Not at once: the land that it stands on may be restored after the character.</summary>
    private void CheckSoon()
    {
        if (_start is not null)
        {
            this.RunOnNextFrame(Check);
        }
    }

    private void Check()
    {
        var feet = Transform.Position;
        var cells = _ground.Take(Engine.Physics.OverlapSphere(feet, ProbeRadius, _ground, _groundLayers));
        if (!cells.Any(cell => MathF.Abs(cell.Transform.Position.Y - feet.Y) < HighestStep))
        {
            _start?.ApplyWorld(Transform);
        }

        _start = null;
    }
}
