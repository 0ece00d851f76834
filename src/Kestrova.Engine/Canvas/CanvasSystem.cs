namespace Kestrova.Engine.Canvas;

/// <summary>Lays out the canvases when something changed, hands them the pointer, and paints them on request.</summary>
public sealed class CanvasSystem
{
    private readonly Application _app;
    private readonly List<CanvasRoot> _roots = [];
    private CanvasPainter? _painter;
    private Int2 _screenSize;
    private bool _isStale;

    internal CanvasSystem(Application app, InputHub input)
    {
        _app = app;
        input.Pointer += new PointerRouter(this).Handle;
    }

    /// <summary>Brings every rectangle up to date. It does nothing when none has changed.</summary>
    public void LayOutNow()
    {
        if (!_isStale && _screenSize == _app.ScreenSize)
        {
            return;
        }

        _screenSize = _app.ScreenSize;
        _isStale = false;
        foreach (var root in _roots)
        {
            root.LayOut();
        }
    }

    /// <summary>The frontmost element that takes a press at this screen point, or null.</summary>
    public CanvasRect? ElementAt(Vector2 screenPoint)
    {
        LayOutNow();
        CanvasRect? hit = null;
        for (var i = _roots.Count - 1; hit is null && i >= 0; i--)
        {
            hit = HitTest.Find(_roots[i], screenPoint);
        }

        return hit;
    }

    /// <summary>What the canvases show now. The list is reused by the next call.</summary>
    public CanvasDrawList Paint()
    {
        LayOutNow();
        return (_painter ??= new CanvasPainter()).Paint(_roots, _screenSize);
    }

    internal void Invalidate() => _isStale = true;

    internal void Add(CanvasRoot root) =>
        _roots.Insert(_roots.FindLastIndex(other => other.SortOrder <= root.SortOrder) + 1, root);

    internal void Remove(CanvasRoot root) => _roots.Remove(root);
}
