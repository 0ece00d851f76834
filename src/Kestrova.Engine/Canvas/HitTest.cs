/*
 * Searches a canvas tree depth first for the frontmost rectangle that takes a press at a screen
 * point. Children are tried from last to first and before their parent, so a later sibling or a
 * deeper element wins.
 */
namespace Kestrova.Engine.Canvas;

/// <summary>Finds what takes a press: a control, or an image that blocks input.</summary>
internal static class HitTest
{
    public static CanvasRect? Find(CanvasRect rect, Vector2 screenPoint)
    {
        var control = rect.Find<Control>();
        var isInside = rect.Area.Contains(rect.ToLocal(screenPoint));
        // Either case rules out the whole subtree. Under other parents, children can be hit even
        // outside the parent's own rectangle.
        if (rect.Find<CanvasGroup>() is { Enabled: true, BlocksInput: false } || (control is ScrollView && !isInside))
        {
            return null;
        }

        var children = rect.Transform.ChildSpan;
        for (var i = children.Length - 1; i >= 0; i--)
        {
            if (CanvasRect.Of(children[i]) is { } child && Find(child, screenPoint) is { } hit)
            {
                return hit;
            }
        }

        var blocks = control is { Enabled: true } || rect.Find<Image>() is { Enabled: true, BlocksInput: true };
        return isInside && blocks ? rect : null;
    }
}
