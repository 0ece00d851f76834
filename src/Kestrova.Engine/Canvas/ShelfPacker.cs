namespace Kestrova.Engine.Canvas;

/// <summary>Finds room for pictures in a band of a sheet: side by side, on shelves from the bottom up.</summary>
public sealed class ShelfPacker(int sheetWidth, int firstRow, int endRow)
{
    private (int X, int Y, int Height) _shelf = (0, firstRow, 0);

    /// <summary>The first row above everything that has been placed.</summary>
    public int Top => _shelf.Y + _shelf.Height;

    /// <summary>The lower-left corner of a free place of that size, or null when there is none.</summary>
    public Int2? Reserve(int width, int height)
    {
        var (x, y, shelfHeight) = _shelf.X + width > sheetWidth ? (0, Top, 0) : _shelf;
        if (width > sheetWidth || y + height > endRow)
        {
            return null;
        }

        _shelf = (x + width, y, Math.Max(shelfHeight, height));
        return new Int2(x, y);
    }
}
