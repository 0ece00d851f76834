/*
 * Opens sample scenes on a virtual display and checks single pixels of what they draw. WaitToSee
 * returns the first picture that meets a condition, and further assertions are made on that same
 * picture. For the Island scene, At and Shows turn ground coordinates into pixels of the 640 by
 * 360 window, while the Panel scene is read in pixels directly.
 */
namespace Kestrova.Desktop.Tests;

public sealed class PictureTests : IDisposable
{
    private static readonly Color Grass = new(0, 0.8f, 0);
    /// <summary>
    /// Shade halves the green of lit grass.
    /// </summary>
    private static readonly Color ShadedGrass = new(0, 0.4f, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly VirtualDisplay _display = new();

    public void Dispose() => _display.Dispose();

    [Theory]
    [InlineData("llvmpipe")]
    [InlineData("softpipe")] // It has no multisampling.
    public void The_world_shows_its_colours_shadows_and_shores(string driver)
    {
        var window = _display.OpenSample("Island", ("GALLIUM_DRIVER", driver));

        var picture = window.WaitToSee(seen => Shows(seen, Grass, 3, 3));

        Assert.True(Shows(picture, ShadedGrass, 0, 2), "a shadow");
        Assert.True(Shows(picture, Color.White, -2, -2) && Shows(picture, ShadedGrass, 0, -2), "a mirrored mesh");
        Assert.True(Shows(picture, new Color(0.5f, 0.4f, 0), 2.5f, 0), "a see-through mesh");
        Assert.True(At(picture, 0, -4.11f).R > 0.8f, "foam");
        Assert.InRange(picture.ShareOf(Blue), 0.7f, 0.9f);
        Assert.InRange(At(picture, -10, 0).G - At(picture, -10, 0).R, 0.1f, 0.55f);
        Assert.Empty(window.Program.Errors);
    }

    [Fact]
    public void Shadows_and_foam_follow_what_changes_and_the_rest_stays()
    {
        var window = _display.OpenSample("Island");
        var before = window.WaitToSee(seen => Shows(seen, ShadedGrass, 0, 2));

        window.Click(new Vector2(50, 50));
        // The condition asks for shade at the new place and lit grass at the old one, so a picture
        // that still has the old shadow is passed over.
        var after = window.WaitToSee(seen => Shows(seen, ShadedGrass, 0, 0) && Shows(seen, Grass, 0, 2));

        // The shadow that did not move must still be there, and the spot at (-10, 1) must have
        // gained red.
        Assert.True(Shows(after, ShadedGrass, 0, -2));
        Assert.True(At(before, -10, 1).R < 0.8f && At(after, -10, 1).R > 0.8f);
    }

    [Fact]
    public void The_canvas_blends_clips_and_shows_icons_and_other_cameras()
    {
        var window = _display.OpenSample("Panel");

        var picture = window.WaitToSee(seen => seen.Shows(new Color(0, 1, 0), 50, 50));

        Assert.True(picture.Shows(new Color(0.5f, 0.5f, 1), 590, 310), "half-clear white");
        // The two points lie 10 pixels apart, one on each side of the clip's edge.
        Assert.True(picture.Shows(new Color(0, 1, 1), 340, 25) && picture.Shows(Blue, 350, 25), "the clip's edge");
        Assert.True(picture[50, 310] is { R: > 0.6f, B: < 0.1f } && picture.Shows(Blue, 5, 355), "a round icon");
        Assert.True(picture.Shows(new Color(1, 0, 1), 590, 50), "the other camera");
    }

    [Fact]
    public void The_picture_follows_a_resize()
    {
        var window = _display.OpenSample("Island");
        window.WaitToSee(seen => Shows(seen, Grass, 3, 3));

        window.Resize(new Int2(900, 720));

        // Twice the height gives 40 pixels to a unit, so the shadow at (0, 2) now lies at (450,
        // 360 + 80).
        window.WaitToSee(seen => seen.Size.X == 900 && seen.Shows(ShadedGrass, 450, 440) && seen[899, 719].B > 0.9f);
    }

    /// <summary>
    /// The middle of the window is (320, 180) and a unit is 20 pixels, so (3, 3) is read at (380,
    /// 240). The cast drops fractions towards zero.
    /// </summary>
    private static Color At(Screenshot picture, float x, float z) => picture[320 + (int)(x * 20), 180 + (int)(z * 20)];

    private static bool Shows(Screenshot picture, Color color, float x, float z) =>
        picture.Shows(color, 320 + (int)(x * 20), 180 + (int)(z * 20));
}
