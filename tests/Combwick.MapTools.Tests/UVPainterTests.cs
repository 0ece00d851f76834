/*
 * Clicks on tiles and on the sea of the Workshop scene, and checks which pixels of the atlas the
 * painter changes. ClickOn aims the eyes at a point in the world and taps the mouse button;
 * Painted then counts the pixels that are no longer clear.
 */
namespace Combwick.MapTools.Tests;

public sealed class UVPainterTests : IDisposable
{
    private readonly Workshop _test = new();
    private readonly UVPainter _painter;
    private readonly PixelTexture _atlas;

    public UVPainterTests()
    {
        _painter = _test.Get<UVPainter>();
        _atlas = _painter.textureToPaint;
        _test.Get<CharacterMovement>().CanMove = false;
    }

    public void Dispose() => _test.Dispose();

    [Theory]
    [InlineData(0.1f, 6)]
    [InlineData(5 / 64f, 4)]
    [InlineData(5.5f / 64, 6)]
    [InlineData(2, 128)]
    public void A_click_stamps_a_square_of_the_brush_around_the_spot_that_it_hits(float brushSize, int width)
    {
        // The expected widths are 64 times the size, halved, rounded with ties to even, and
        // doubled: 5 gives 2.5, 2 and 4, while 5.5 gives 2.75, 3 and 6.
        _painter.brushSize = brushSize;
        _painter.brushTexture[0, 0] = new Color(0.25f, 1, 1);

        // A fifth of the way from the middle of the tile in column 2, row 2 to its corner on the x axis.
        ClickOn(new Vector3(4.5f + 0.29f, 0.8f, 5.196f));

        var (x, y) = (178, 212);
        Assert.Equal(width * width, Painted());
        // The brush's red of 0.25 arrives as the alpha of the paint.
        Assert.Equal(new Color(1, 0, 0, 0.25f), _atlas[x - (width / 2), y - (width / 2)]);
        Assert.Equal(new Color(1, 0, 0), _atlas[x + (width / 2) - 1, y + (width / 2) - 1]);
        Assert.Equal(1, _atlas.Version);
    }

    [Fact]
    public void A_stamp_at_the_edge_of_the_texture_is_cut_off_and_the_sea_takes_no_paint()
    {
        ClickOn(new Vector3(-5, 0, 0));
        Assert.Equal(0, Painted());

        ClickOn(new Vector3(4.5f, 0.8f, -1.25f));
        // Half of the stamp, 6 pixels wide, falls off the edge, which leaves rows 0 to 2.
        Assert.Equal(6 * 3, Painted());
        Assert.DoesNotContain(_atlas.Pixels[(3 * _atlas.Width)..].ToArray(), pixel => pixel != Color.Clear);
    }

    private int Painted() => _atlas.Pixels.Length - _atlas.Pixels.Count(Color.Clear);

    private void ClickOn(Vector3 point)
    {
        var eyes = _test["Eyes"].Transform;
        eyes.Position = point + new Vector3(1, 5, -1);
        eyes.LookAt(point);
        _test.Tap(Key.LeftMouseButton);
        _test.Step();
    }
}
