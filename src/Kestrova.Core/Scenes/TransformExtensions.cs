namespace Kestrova.Core;

/// <summary>A transform's children, and the place of a canvas element on the screen.</summary>
public static class TransformExtensions
{
    /// <summary>The direct children, those added during the walk included.</summary>
    public static IEnumerable<Transform> EnumerateChildren(this Transform transform)
    {
        for (var i = 0; i < transform.Children.Count; i++)
        {
            yield return transform.Children[i];
        }
    }

    /// <summary>The element's lower-left corner in screen pixels, with its own size times the given scale.</summary>
    public static Rect GetWorldRect(this CanvasRect rect, Vector2 scale)
    {
        var local = rect.LocalRect;
        var corner = rect.Transform.ToWorldPoint(new Vector3(local.Min, 0));
        return new Rect(corner.X, corner.Y, scale.X * local.Width, scale.Y * local.Height);
    }

    public static Rect GetWorldRect(this CanvasRect rect, CanvasRoot canvas) =>
        rect.GetWorldRect(new Vector2(canvas.ScaleFactor));
}
