namespace Combwick;

/// <summary>Holds the displays that are pinned over things in the world, and tells where prices are shown.</summary>
public sealed class PinnedLayer : SceneComponent
{
    /// <summary>Whether the area, in screen pixels, would hide a price.</summary>
    public bool HidesPrice(Rect area)
    {
        foreach (var child in Transform.Children)
        {
            if (PriceOn(child) is { } price && area.Overlaps(price))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Puts the screen rectangles of the prices shown in the span, as many as fit, and counts them.</summary>
    public int ShownPrices(Span<Rect> prices)
    {
        var count = 0;
        foreach (var child in Transform.Children)
        {
            if (count < prices.Length && PriceOn(child) is { } price)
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
