namespace Kestrova.Engine.Canvas;

/// <summary>
/// An element's rectangle, in canvas units with y up. The transform stands on the pivot and its world position is in
/// screen pixels. Moving the transform and setting <see cref="AnchoredPosition"/> are the same thing.
/// </summary>
[ExecutionOrder(-2000)]
public class CanvasRect : CanvasComponent
{
    /// <summary>The size; along an axis whose anchors lie apart, what is added to their distance.</summary>
    [Editable] public Vector2 Size { get; set => Change(ref field, value); }

    /// <summary>The pivot's distance from its anchor, or from the place that a row or column gave it.</summary>
    [Editable]
    public Vector2 AnchoredPosition
    {
        get => Transform.LocalPosition.XY() - _anchorPoint;
        set => Transform.LocalPosition = new Vector3(_anchorPoint + value, Transform.LocalPosition.Z);
    }

    [Editable] public Vector2 AnchorMin { get; set => Change(ref field, value); } = new(0.5f);

    [Editable] public Vector2 AnchorMax { get; set => Change(ref field, value); } = new(0.5f);

    [Editable] public Vector2 Pivot { get; set => Change(ref field, value); } = new(0.5f);

    /// <summary>Where it fits its content, <see cref="Size"/> is the least size.</summary>
    [Editable] public Fit Fit { get; set => Change(ref field, value); }

    /// <summary>Whether it takes a share of the room that is left in its row or column.</summary>
    [Editable] public bool Grows { get; set => Change(ref field, value); }

    /// <summary>Whether it keeps to its anchors inside a row or column.</summary>
    [Editable] public bool Floats { get; set => Change(ref field, value); }

    private Vector2 _anchorPoint;
    private Vector2 _extent;
    private Transform? _parent;

    /// <summary>The rectangle as it is laid out, around its own pivot.</summary>
    public Rect LocalRect
    {
        get
        {
            Engine.Canvas.LayOutNow();
            return Area;
        }
    }

    /// <summary>The screen pixels that the rectangle covers, with every scale and turn above it applied.</summary>
    public Rect ScreenRect => LocalRect.Transformed(ToScreen);

    internal Vector2 Extent
    {
        get => _extent;
        private protected set => _extent = value;
    }

    internal Rect Area => Rect.Between(-Pivot * _extent, (Vector2.One - Pivot) * _extent);

    internal Matrix3x2 ToScreen
    {
        get
        {
            ref readonly var world = ref Transform.WorldMatrix;
            return new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _parent = Transform.Parent;
        Transform.Moved += HandleMoved;

        // Anchored at once, so that a position given before the first layout is not shifted by it.
        var parentArea = _parent?.Find<CanvasRect>()?.Area ?? default;
        AnchorIn(parentArea, Axis.X);
        AnchorIn(parentArea, Axis.Y);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Transform.Moved -= HandleMoved;
    }

    public Tween TweenAnchoredPosition(Vector2 to, float duration) => Tween.To(
        this, static rect => rect.AnchoredPosition, static (rect, at) => rect.AnchoredPosition = at, to, duration);

    public Tween TweenAnchoredY(float to, float duration) => Tween.To(
        this,
        static rect => rect.AnchoredPosition.Y,
        static (rect, y) => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y },
        to,
        duration);

    /// <summary>The child's rectangle if it takes part in layout, painting and hit tests.</summary>
    internal static CanvasRect? Of(Transform child) =>
        child.SceneObject is { IsActive: true, IsDoomed: false } shown
        && shown.Find<CanvasRect>() is { } rect and not CanvasRoot
            ? rect
            : null;

    /// <summary>A screen point around the pivot; not a number while the element is scaled to nothing.</summary>
    internal Vector2 ToLocal(Vector2 screenPoint)
    {
        Matrix3x2.Invert(ToScreen, out var toLocal);
        return Vector2.Transform(screenPoint, toLocal);
    }

    internal bool Stretches(int axis) => AnchorMin[axis] != AnchorMax[axis];

    /// <summary>The length that the element asks for, given so much room between anchors 0 and 1.</summary>
    internal float Measure(int axis, float room = 0)
    {
        var length = Size[axis] + ((AnchorMax[axis] - AnchorMin[axis]) * room);
        var fits = (Fit & (axis == Axis.X ? Fit.Width : Fit.Height)) != 0;
        return MathF.Max(length, fits && Find<IMeasurable>() is { } content ? content.Measure(this, axis) : 0);
    }

    internal void Place(int axis, float anchorPoint, float length)
    {
        _extent[axis] = length;
        if (anchorPoint != _anchorPoint[axis])
        {
            var offset = AnchoredPosition;
            _anchorPoint[axis] = anchorPoint;
            AnchoredPosition = offset;
        }
    }

    private protected void ArrangeChildren(int axis)
    {
        var layout = Find<LineLayout>();
        layout?.Arrange(this, axis);
        foreach (var child in Transform.ChildSpan)
        {
            if (Of(child) is not { } rect)
            {
                continue;
            }

            if (layout is null || rect.Floats)
            {
                rect.AnchorIn(Area, axis);
            }

            rect.ArrangeChildren(axis);
        }

        if (axis == Axis.Y)
        {
            Find<ScrollView>()?.KeepContentInView();
        }
    }

    private void AnchorIn(Rect parent, int axis)
    {
        var anchor = float.Lerp(AnchorMin[axis], AnchorMax[axis], Pivot[axis]);
        Place(axis, parent.Min[axis] + (anchor * parent.Size[axis]), Measure(axis, parent.Size[axis]));
    }

    private void HandleMoved()
    {
        if (_parent != Transform.Parent)
        {
            _parent = Transform.Parent;
            Engine.Canvas.Invalidate();
        }
    }
}
