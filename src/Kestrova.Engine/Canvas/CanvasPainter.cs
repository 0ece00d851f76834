/*
 * Rebuilds one reused draw list per call, so a returned list holds its frame only until the next
 * Paint. Each root is walked depth first, with an element's graphics added before its children's,
 * which puts the children on top. Opacity, greying, clip and pressed look travel down as arguments
 * and thus affect only the branch below.
 */
namespace Kestrova.Engine.Canvas;

/// <summary>Walks the canvases from back to front and fills the draw list.</summary>
internal sealed class CanvasPainter
{
    /// <summary>How far outside the clip, as a share of its size, an element may still show a shadow.</summary>
    private const float Overhang = 0.1f;

    private readonly CanvasDrawList _list = new();

    public CanvasDrawList Paint(List<CanvasRoot> roots, Vector2 screenSize)
    {
        _list.Clear();
        // Must precede all painting: it may empty the atlas, and quads already listed would then
        // point at erased pictures.
        _list.Atlas.Prepare(roots.Count > 0 ? roots[0].ScaleFactor : 1);
        foreach (var root in roots)
        {
            Paint(root, new Brush(_list, Rect.Between(Vector2.Zero, screenSize)), Matrix3x2.Identity);
        }

        return _list;
    }

    private static void Paint(CanvasRect rect, Brush brush, Matrix3x2 press)
    {
        if (rect.Find<CanvasGroup>() is { Enabled: true } group)
        {
            // Opacities multiply on the way down: 0.5 inside 0.5 shows at 0.25.
            brush = brush with { Color = brush.Color with { A = brush.Color.A * group.Opacity } };
        }

        if (brush.Color.A <= 0)
        {
            return;
        }

        var control = rect.Find<Control>();
        // Once greyed, a branch stays grey, even around a control that is interactable itself.
        brush = brush with { IsGreyed = brush.IsGreyed || control is { Interactable: false } };
        if (control is Button { IsPressed: true })
        {
            press = Button.PressedLook(rect);
            brush = brush.Tinted(Color.White.Brightened(0.92f));
        }

        // The element's matrix already includes its ancestors, so it replaces the brush's. The
        // press comes last because it works in screen pixels, and children receive it too, so they
        // sink along with the button.
        brush = brush with { ToScreen = rect.ToScreen * press };
        var shown = rect.Area.Transformed(brush.ToScreen);
        PaintGraphics(rect, shown, brush);
        // Narrowed only after the scroll view's own graphics are painted, so the cut applies to
        // its children alone.
        brush = control is ScrollView ? brush with { Clip = brush.Clip.Within(shown) } : brush;
        foreach (var child in rect.Transform.ChildSpan)
        {
            if (CanvasRect.Of(child) is { } childRect)
            {
                Paint(childRect, brush, press);
            }
        }
    }

    private static void PaintGraphics(CanvasRect rect, Rect shown, in Brush brush)
    {
        // Skips only this element's own graphics; its children are still visited, since they may
        // lie elsewhere. A clip 1000 pixels wide allows a margin of 100.
        if (shown.Grown(brush.Clip.Size * Overhang).Within(brush.Clip) is not { Width: > 0, Height: > 0 })
        {
            return;
        }

        foreach (var component in rect.SceneObject.Components)
        {
            if (component is Graphic { Enabled: true } graphic)
            {
                graphic.Paint(rect.Area, brush);
            }
        }
    }
}
