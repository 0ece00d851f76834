/*
 * Runs the real program on a virtual display and judges it only by the share of the picture that
 * each of four colours fills.
 */
namespace Combwick.MapTools.Tests;

public sealed class MapToolsWindowTests
{
    private static readonly Color Sky = new(0.75f, 0.91f, 1);
    private static readonly Color Grass = new(0.46f, 0.84f, 0.36f);
    private static readonly Color Detail = new(0.33f, 0.73f, 0.31f);
    private static readonly Color Paint = new(1, 0, 0);

    [Fact]
    public void In_the_real_window_one_looks_down_paints_a_tile_walks_past_it_and_leaves_with_Escape()
    {
        using var display = new VirtualDisplay();
        var window = display.Open("Combwick.MapTools");
        window.WaitToSee(seen => seen.ShareOf(Sky) > 0.4f && seen.ShareOf(Grass) > 0.1f && seen.ShareOf(Paint) == 0);

        // The mouse moves inside the condition, so the view tilts further with each look at the
        // picture until no sky is left.
        window.WaitToSee(seen =>
        {
            window.MoveMouseBy(new Int2(0, -100));
            return seen.ShareOf(Sky) == 0 && seen.ShareOf(Detail) > 0.02f;
        });

        // No paint was visible at the start, so red in the picture can only come from this press.
        window.Press();
        window.WaitToSee(seen => seen.ShareOf(Paint) > 0.001f);
        window.Release();

        window.KeyDown("w");
        window.WaitToSee(seen => seen.ShareOf(Paint) == 0);

        window.KeyDown("Escape");
        Assert.Equal(0, window.Program.WaitForExit());
        Assert.Empty(window.Program.Errors);
    }
}
