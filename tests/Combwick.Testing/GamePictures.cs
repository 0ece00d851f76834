namespace Combwick.Testing;

/// <summary>What the game's window shows, as a test tells it from a picture of the window.</summary>
public static class GamePictures
{
    /// <summary>The colour of the game's panels.</summary>
    public static readonly Color Cream = new(1, 0.965f, 0.878f);

    public static bool ShowsAnIsland(Screenshot picture) =>
        picture.Pixels.Count(IsGreen) > picture.Size.X * picture.Size.Y / 20;

    /// <summary>Whether the start screen's note on a save that could not be read is there, cream in the lower half.</summary>
    public static bool TellsOfTheKeptSave(Screenshot picture)
    {
        var lowerHalf = Enumerable.Range(0, picture.Size.Y / 2)
            .SelectMany(y => Enumerable.Range(0, picture.Size.X), (y, x) => (x, y));
        return lowerHalf.Count(pixel => picture.Shows(Cream, pixel.x, pixel.y)) > picture.Size.X * picture.Size.Y / 40;
    }

    private static bool IsGreen(Color pixel) => pixel.G > MathF.Max(pixel.R, pixel.B) + 0.15f;
}
