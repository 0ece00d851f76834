namespace Combwick;

/// <summary>
/// Holds the displays that are pinned over things in the world, and tells where prices are shown. It is asked each
/// frame, so it looks through its children without an enumerator.
/// </summary>
public sealed class PinnedLayer : SceneComponent
{
    /// <summary>Whether the area, in screen pixels, would hide a price.</summary>
    public bool HidesPrice(Rect area)
    {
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

    private static Rect? PriceOn(Transform display) =>
        display.Find<CanvasResourceRequirements>() is { IsLive: true } list
            ? list.Require<CanvasRect>().ScreenRect
            : null;
}
