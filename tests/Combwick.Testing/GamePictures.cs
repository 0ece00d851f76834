namespace Combwick.Testing;

/// <summary>What the game's window shows, as a test tells it from a picture of the window.</summary>
public static class GamePictures
{
    /// <summary>The colour of the game's panels.</summary>
    public static readonly Color Cream = new(1, 0.965f, 0.878f);

    /// <summary>Whether an island is in the picture: a twentieth of it green at least.</summary>
    public static bool ShowsAnIsland(Screenshot picture) =>
        picture.Pixels.Count(IsGreen) > picture.Size.X * picture.Size.Y / 20;

    /// <summary>Whether cream panels cover a tenth of the picture, as they do to tell of a failed load.</summary>
    public static bool ShowsPanels(Screenshot picture) => picture.ShareOf(Cream) > 0.1f;

    /// <summary>
    /// Whether the start screen's note on a save that could not be read is there, cream in the lower half.
    /// </summary>
    public static bool TellsOfTheKeptSave(Screenshot picture)
    {
        var lowerHalf = Enumerable.Range(0, picture.Size.Y / 2)
            .SelectMany(y => Enumerable.Range(0, picture.Size.X), (y, x) => (x, y));
        return lowerHalf.Count(pixel => picture.Shows(Cream, pixel.x, pixel.y)) > picture.Size.X * picture.Size.Y / 40;
    }

    /// <summary>
    /// Whether the line at the foot of the window is there: mostly cream, behind its words. A window caught while it is
    /// still coming back from the task bar may be too small to show it.
    /// </summary>
    public static bool ShowsTheSaveFailure(Screenshot picture)
    {
        var (middle, foot) = (picture.Size.X / 2, 36);
        if (middle < 300 || picture.Size.Y < foot + 8)
        {
            return false;
        }

        var band = Enumerable.Range(middle - 300, 600)
            .SelectMany(x => Enumerable.Range(foot - 8, 16), (x, y) => (x, y));
        return band.Count(pixel => picture.Shows(Cream, pixel.x, pixel.y)) > 600 * 16 / 4;
    }

    private static bool IsGreen(Color pixel) => pixel.G > MathF.Max(pixel.R, pixel.B) + 0.15f;
}
