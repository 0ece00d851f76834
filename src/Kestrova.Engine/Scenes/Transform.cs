using System.Runtime.InteropServices;

namespace Kestrova.Engine.Scenes;

/// <summary>Where a scene object stands, in its tree and in space. x runs right, y up and z forward.</summary>
public sealed class Transform : SceneComponent
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world;
    private bool _worldIsStale = true;

    internal Transform()
    {
    }

    /// <summary>
    /// Raised at once when this transform or one above it changes. It is for caches to mark themselves stale; a
    /// listener must not move or reparent anything.
    /// </summary>
    public event Action? Moved;

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    /// <summary>Set whenever <see cref="Moved"/> is raised, and cleared by whoever watches it.</summary>
    public bool HasChanged { get; set; } = true;

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => Change(ref _localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set => Change(ref _localScale, value);
    }

    public Vector3 Position
    {
        get => Parent is null ? _localPosition : WorldMatrix.Translation;
        set
        {
            // The way back into local space rounds, and must not turn standing still into a move.
            if (value != Position)
            {
                LocalPosition = Parent?.ToLocalPoint(value) ?? value;
            }
        }
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Parent.Rotation * _localRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>Its scale times those above it; exact unless a turned child sits under an uneven one.</summary>
    public Vector3 WorldScale => Parent is null ? _localScale : Parent.WorldScale * _localScale;

    public Vector3 Forward => ToWorldDirection(Vector3.UnitZ);

    public Vector3 Right => ToWorldDirection(Vector3.UnitX);

    public Vector3 Up => ToWorldDirection(Vector3.UnitY);

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (_worldIsStale)
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation);
                local.Translation = _localPosition;
                _world = Parent is null ? local : local * Parent.WorldMatrix;
                _worldIsStale = false;
            }

            return ref _world;
        }
    }

    internal ReadOnlySpan<Transform> ChildSpan => CollectionsMarshal.AsSpan(_children);

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    /// <summary>A world point in this transform's space. Along an axis that is scaled to nothing it is 0.</summary>
    public Vector3 ToLocalPoint(Vector3 world)
    {
        var inParent = (Parent?.ToLocalPoint(world) ?? world) - _localPosition;
        return Divide(Vector3.Transform(inParent, Quaternion.Conjugate(_localRotation)), _localScale);
    }

    public Vector3 ToWorldDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 ToLocalDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Conjugate(Rotation));

    public void LookAt(Vector3 point) => Rotation = Rotations.Facing(point - Position);

    /// <summary>Moves the object to the end of another's children, or among its scene's roots.</summary>
    /// <param name="keepWorldPose">Whether it keeps its place, turn and size in the world, or its local ones.</param>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var above = parent; above is not null; above = above.Parent)
        {
            if (above == this)
            {
                throw new InvalidOperationException($"'{SceneObject}' cannot become a child of itself.");
            }
        }

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Attach(parent);
        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
            LocalScale = parent is null ? scale : Divide(scale, parent.WorldScale);
        }

        SceneObject.Join((parent?.SceneObject ?? SceneObject).Scene);
        SceneObject.RefreshActivity();
    }

    /// <summary>Relinks the tree and nothing else: no hook runs and no scene hears of it.</summary>
    internal void Attach(Transform? parent)
    {
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        MarkMoved();
    }

    private static Vector3 Divide(Vector3 value, Vector3 by) =>
        Vector3.ConditionalSelect(Vector3.Equals(by, Vector3.Zero), Vector3.Zero, value / by);

    private void Change<T>(ref T slot, T value)
        where T : struct, IEquatable<T>
    {
        if (!slot.Equals(value))
        {
            slot = value;
            MarkMoved();
        }
    }

    private void MarkMoved()
    {
        _worldIsStale = HasChanged = true;
        Moved?.Invoke();
        foreach (var child in ChildSpan)
        {
            child.MarkMoved();
        }
    }
}
