namespace Combwick;

/// <summary>
/// Holds the displays that are pinned over things in the world, tells where the beekeeper, the prices and their pads
/// are drawn, and keeps the prices clear of him and of each other. It is asked each frame, so it looks through its
/// children without an enumerator.
/// </summary>
/// <remarks>
/// He is known by the rectangle round his drawn model, jars on his back left out. A price stands aside from where it
/// hangs, to the nearest place within reach in which it neither hides him nor touches a price placed before it. Where
/// no such place is on the screen, it keeps clear of the other prices alone. Whatever the place, a price fades while
/// it is drawn over him, so that he is always seen and the price reads again as soon as he steps off it.
/// </remarks>
[ExecutionOrder(1)] // After every pinned display has been placed for the frame.
public sealed class PinnedLayer : SceneComponent
{
    private const float MoveSpeed = 14;
    private const float FadeSpeed = 12;

    /// <summary>How quickly his rectangle shrinks back after a swing of his arms, so that what keeps clear of him does
    /// not chase each swing.</summary>
    private const float ShrinkSpeed = 3;

    /// <summary>How many prices it keeps apart at most; a level shows only a few at a time.</summary>
    private const int MostPrices = 32;

    /// <summary>The room kept round the beekeeper and between prices, in canvas units.</summary>
    [Editable] private float _gap = 12;

    /// <summary>How far a price may stand aside from where it hangs, in canvas units, and read as its pad's.</summary>
    [Editable] private Vector2 _reach = new(180, 110);

    /// <summary>How much of a price shows while it is over him.</summary>
    [Editable] private float _fadedAlpha = 0.2f;

    private GameSceneScanner _scanner = null!;
    private CanvasRoot _canvas = null!;
    private readonly List<MeshRenderer> _parts = [];
    private Character? _partsOf;

    /// <summary>The screen rectangle round the beekeeper in this frame, in pixels.</summary>
    public Rect Beekeeper { get; private set; }

    protected override void OnCreate()
    {
        _scanner = this.GetSceneScanner();
        _canvas = FindInParents<CanvasRoot>() ?? throw new InvalidOperationException("The layer is not on a canvas.");
    }

    protected override void OnAfterFrame()
    {
        if (Engine.Stage.MainCamera is not { } camera)
        {
            return;
        }

        // A scene without him still has its prices kept apart.
        Beekeeper = _scanner.Player is { } player ? Swept(Beekeeper, DrawnOnScreen(camera, player)) : default;
        Span<Rect> inTheWay = stackalloc Rect[MostPrices + 1];
        inTheWay[0] = Beekeeper;
        var (children, count) = (Transform.Children, 1);
        for (var index = 0; index < children.Count && count < inTheWay.Length; index++)
        {
            if (children[index].Find<CanvasResourceRequirements>() is { IsLive: true } list)
            {
                inTheWay[count] = Place(list, inTheWay[..count]);
                count++;
            }
        }
    }

    /// <summary>Whether the area, in screen pixels, would hide a price or the beekeeper.</summary>
    public bool Hides(Rect area)
    {
        if (area.Overlaps(Beekeeper))
        {
            return true;
        }

        var children = Transform.Children;
        for (var index = 0; index < children.Count; index++)
        {
            if (PriceOn(children[index]) is { } price && area.Overlaps(price))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Puts the screen rectangles of the prices shown in the span, as many as fit, and counts them.</summary>
    public int ShownPrices(Span<Rect> prices)
    {
        var (children, count) = (Transform.Children, 0);
        for (var index = 0; index < children.Count; index++)
        {
            if (count < prices.Length && PriceOn(children[index]) is { } price)
            {
                prices[count++] = price;
            }
        }

        return count;
    }

    /// <summary>Puts the screen rectangles of the pads whose prices are shown in the span, as many as fit.</summary>
    public int ShownPads(Span<Rect> pads)
    {
        if (Engine.Stage.MainCamera is not { } camera)
        {
            return 0;
        }

        var (children, count) = (Transform.Children, 0);
        for (var index = 0; index < children.Count; index++)
        {
            if (count < pads.Length
                && children[index].Find<CanvasResourceRequirements>() is { IsLive: true } list
                && list.SceneBoundPosition.BoundObject?.Parent?.Find<ResourceDropPoint>() is { } pad
                && pad.Placeholder.Find<MeshRenderer>() is { Mesh.Bounds: var bounds } model)
            {
                pads[count++] = BoxOnScreen(camera, model.Transform, bounds.Min, bounds.Max);
            }
        }

        return count;
    }

    /// <summary>The screen rectangle round the parts of his model less the jars on his back.</summary>
    private Rect DrawnOnScreen(Camera camera, Character player)
    {
        // His parts are found once; the jars that come and go on his back are not among them.
        if (_partsOf != player)
        {
            _partsOf = player;
            _parts.Clear();
            _parts.AddRange(
                player.SceneObject.FindChild("Model")?.FindAllInChildren<MeshRenderer>(includeInactive: true) ?? []);
            _parts.RemoveAll(part => part.FindInParents<Stacker3D>() is not null);
        }

        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var part in _parts)
        {
            if (part.Mesh is { Bounds: var bounds } && part.SceneObject.IsActiveInHierarchy)
            {
                var drawn = BoxOnScreen(camera, part.Transform, bounds.Min, bounds.Max);
                (low, high) = (Vector2.Min(low, drawn.Min), Vector2.Max(high, drawn.Max));
            }
        }

        return low.X <= high.X ? Rect.Between(low, high) : default;
    }

    /// <summary>
    /// The rectangle that takes in all that he is drawn over at once and shrinks back to him smoothly; where he has
    /// jumped clear of where he was, it starts anew.
    /// </summary>
    private Rect Swept(Rect was, Rect drawn)
    {
        if (!was.Overlaps(drawn))
        {
            return drawn;
        }

        var shrink = Follow(ShrinkSpeed);
        return Rect.Between(
            Vector2.Min(drawn.Min, Vector2.Lerp(was.Min, drawn.Min, shrink)),
            Vector2.Max(drawn.Max, Vector2.Lerp(was.Max, drawn.Max, shrink)));
    }

    private static Rect BoxOnScreen(Camera camera, Transform? space, Vector3 min, Vector3 max)
    {
        var (low, high) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var corner = 0; corner < 8; corner++)
        {
            var point = Vector3.Lerp(min, max, new Vector3(corner & 1, (corner >> 1) & 1, (corner >> 2) & 1));
            var onScreen = camera.WorldToScreen(space?.ToWorldPoint(point) ?? point).XY();
            (low, high) = (Vector2.Min(low, onScreen), Vector2.Max(high, onScreen));
        }

        return Rect.Between(low, high);
    }

    /// <summary>
    /// Moves the price towards its place for the frame, clear of him and of the prices before it where it can be, and
    /// fades it while it is drawn over him; gives where it is going. The span holds him first and then the places of
    /// the prices before it.
    /// </summary>
    private Rect Place(CanvasResourceRequirements list, ReadOnlySpan<Rect> inTheWay)
    {
        var (pin, rect, group) = (list.SceneBoundPosition, list.Require<CanvasRect>(), list.Require<CanvasGroup>());
        var shown = pin.TranslateOnCanvas.XY();
        var hung = ClearMove.Moved(rect.ScreenRect, -shown);
        var gap = _gap * _canvas.ScaleFactor;
        var aside = Aside(shown, hung, inTheWay, gap) ?? Aside(shown, hung, inTheWay[1..], gap) ?? Vector2.Zero;

        // It moves and fades smoothly, so that it does not jump about while he walks past, though it never glides
        // across him. It fades by where it is drawn.
        var move = ClearMove.Glide(hung, shown, aside, Follow(MoveSpeed), Beekeeper);
        pin.TranslateOnCanvas = new Vector3(move, 0);
        pin.Reposition();
        var overHim = ClearMove.Moved(hung, move).Overlaps(Beekeeper);
        group.Alpha += ((overHim ? _fadedAlpha : 1) - group.Alpha) * Follow(FadeSpeed);
        return ClearMove.Moved(hung, aside);
    }

    /// <summary>None where it hangs clear; else the move it has while that is still clear, or the nearest.</summary>
    private Vector2? Aside(Vector2 shown, Rect hung, ReadOnlySpan<Rect> inTheWay, float gap)
    {
        var reach = _reach * _canvas.ScaleFactor;
        return ClearMove.IsClear(hung, inTheWay, gap)
            ? Vector2.Zero
            : ClearMove.Kept(shown, hung, inTheWay, gap, Rect.Between(-reach, reach), Engine.App.ScreenSize);
    }

    private float Follow(float speed) => 1 - MathF.Exp(-speed * Clock.DeltaTime);

    private static Rect? PriceOn(Transform display) =>
        display.Find<CanvasResourceRequirements>() is { IsLive: true } list
            ? list.Require<CanvasRect>().ScreenRect
            : null;
}
