using System.Diagnostics.CodeAnalysis;

namespace Combwick;

/// <summary>Piles objects into a grid like crates on a pallet. What does not fit waits, hidden, on top.</summary>
public sealed class Stacker3D : StackerBase, IContentCheck
{
    [Editable] private Int3 _size = new(10, 10, 10);

    [Editable] public Vector3 CellSize { get; set; } = Vector3.One;

    /// <summary>The stepping order: the first axis changes fastest.</summary>
    [Editable] public Axis[] OrderedAxis { get; set; } = [Axis.X, Axis.Z, Axis.Y];

    [Editable] public bool AllowOverflow { get; set; } = true;

    [Editable] public bool AnimateOnAppearance { get; set; } = true;

    [Editable] public bool AnimateOnDisappearance { get; set; } = true;

    [Editable] public float AnimationDuration { get; set; } = 0.1f;

    /// <summary>Bottom first: one object for each cell in stepping order, then the overflow.</summary>
    private readonly List<SceneObject> _held = [];

    /// <summary>
    /// An object destroyed from outside leaves the pile at once, though its cell closes after the frame.
    /// </summary>
    public override IEnumerable<SceneObject> Objects =>
        Enumerable.Reverse(_held).Where(static item => !IsLeaving(item));

    public override int ObjectsCount
    {
        get
        {
            var count = 0;
            foreach (var item in _held)
            {
                count += IsLeaving(item) ? 0 : 1;
            }

            return count;
        }
    }

    public Int3 LastCoordinate => new(_size.X - 1, _size.Y - 1, _size.Z - 1);

    public int CellCount => _size.X * _size.Y * _size.Z;

    protected override void OnFirstFrame() => RepositionCells();

    /// <summary>
    /// Before it is drawn the pile settles over what was destroyed from outside, and tells of it in the same frame in
    /// which its count went down.
    /// </summary>
    protected override void OnAfterFrame()
    {
        if (Settle())
        {
            OnObjectsChanged.Invoke(this);
        }
    }

    public void CheckContent()
    {
        if (!OrderedAxis.Order().SequenceEqual([Axis.X, Axis.Y, Axis.Z]))
        {
            OrderedAxis = [Axis.X, Axis.Z, Axis.Y];
        }
    }

    /// <summary>Where the next object will sit; the first cell while the grid is full.</summary>
    public Vector3 GetNextCellCenter() =>
        Transform.ToWorldPoint(CellPosition(ObjectsCount < CellCount ? ObjectsCount : 0));

    /// <summary>Makes the grid anew. What was held is forgotten, so only an empty stacker is resized.</summary>
    public void SetSize(Int3 size)
    {
        if (_size != size)
        {
            _size = size;
            _held.Clear();
        }
    }

    public void RepositionCells()
    {
        for (var i = 0; i < Math.Min(_held.Count, CellCount); i++)
        {
            Seat(_held[i], i);
        }
    }

    public override void Push(SceneObject item)
    {
        Settle();
        if (_held.Count < CellCount)
        {
            Seat(item, _held.Count);
            if (AnimateOnAppearance)
            {
                item.Transform.LocalScale = item.Transform.LocalScale with { Y = 0 };
                item.Transform.TweenScaleY(1, AnimationDuration);
            }
        }
        else if (AllowOverflow)
        {
            item.SetActive(false);
        }
        else
        {
            throw new InvalidOperationException("Cannot push the object; the stacker is full.");
        }

        _held.Add(item);
        OnObjectsChanged.Invoke(this);
    }

    public override bool TryPop([NotNullWhen(true)] out SceneObject? item)
    {
        Settle();
        if (!_held.TryPop(out item))
        {
            return false;
        }

        if (_held.Count >= CellCount)
        {
            item.SetActive(true);
        }
        else if (AnimateOnDisappearance)
        {
            item.Transform.TweenScaleY(0, AnimationDuration);
        }

        OnObjectsChanged.Invoke(this);
        return true;
    }

    public override void Clear()
    {
        while (TryPop(out var item))
        {
            item.Destroy();
        }

        OnObjectsChanged.Invoke(this);
    }

    /// <summary>
    /// Drops the objects that are destroyed or about to be, closes the gaps they leave, and says if any were.
    /// </summary>
    private bool Settle()
    {
        if (_held.RemoveAll(IsLeaving) == 0)
        {
            return false;
        }

        RepositionCells();
        return true;
    }

    private static bool IsLeaving(SceneObject item) => item.IsDoomed || item.IsDestroyed;

    private void Seat(SceneObject item, int cell)
    {
        item.Transform.SetParent(Transform, keepWorldPose: false);
        item.Transform.LocalPosition = CellPosition(cell);
        item.Transform.LocalRotation = Quaternion.Identity;
        item.SetActive(true);
    }

    private Vector3 CellPosition(int cell)
    {
        var coordinate = Vector3.Zero;
        foreach (var axis in OrderedAxis)
        {
            var (direction, length) = axis switch
            {
                Axis.X => (Vector3.UnitX, _size.X),
                Axis.Y => (Vector3.UnitY, _size.Y),
                Axis.Z => (Vector3.UnitZ, _size.Z),
                _ => throw new NotImplementedException($"Axis not implemented: {axis}"),
            };
            coordinate += direction * (cell % length);
            cell /= length;
        }

        return coordinate * CellSize;
    }
}
