/*
 * Checks the quads and atlas pixels that the canvas produces for images, groups and text. Tests
 * load elements through TestCanvas and call the Paint helper, which copies the quads into an
 * array. Around reduces them to one bounding rectangle, and PixelAt reads the atlas at a quad's
 * texture corner. Text is tested by counting quads and by comparing their left edges.
 */
namespace Kestrova.Engine.Tests;

public sealed class CanvasPaintTests
{
    /// <summary>
    /// The image covers 590 to 690 across and 310 to 410 up. A radial fill starts at the top and
    /// runs clockwise, so a quarter is the upper right square and a half is the right side. A
    /// horizontal one grows from the left: a quarter of 100 ends at 615.
    /// </summary>
    [Theory]
    [InlineData("radial", 0.25f, 640, 360, 690, 410)]
    [InlineData("radial", 0.5f, 640, 310, 690, 410)]
    [InlineData("horizontal", 0.25f, 590, 310, 615, 410)]
    public void A_partly_filled_image_covers_its_share(
        string fill, float amount, float left, float bottom, float right, float top)
    {
        using var test = TestCanvas.Start($$"""
            Bar: { rect: 100, image: { sprite: Square, fill: {{fill}}, fillAmount: {{amount}} } }
            """);

        Assert.Equal(Rect.Between(new Vector2(left, bottom), new Vector2(right, top)), Around(Paint(test)));
    }

    [Fact]
    public void A_sliced_sprite_keeps_its_corners_and_is_drawn_into_the_atlas_once()
    {
        using var test = TestCanvas.Start("Panel: { rect: [300, 100], image: Framed }");
        var quads = Paint(test);
        var atlas = test.Engine.Canvas.Paint().Atlas;

        // The bleed of 5 extends the panel of 300 by 100 on each side. A corner piece is the slice
        // of 10 plus that bleed, 15, whatever the panel's size.
        Assert.Equal(new Rect(485, 305, 310, 110), Around(quads));
        Assert.Equal(new Rect(485, 305, 15, 15), Around(quads[..1]));
        // The rounded shape leaves the sprite's outermost corner clear, while the inner end of the
        // same piece lies in the solid red.
        Assert.Equal([0, 0, 0, 0], PixelAt(atlas, quads[0].A.Uv));
        Assert.Equal([255, 0, 0, 255], PixelAt(atlas, quads[0].C.Uv));
        // Taking the changed rows also clears them, so the check after the next paint sees only
        // what that paint has drawn.
        Assert.True(atlas.TakeChangedRows().Count > 0);
        Paint(test);
        Assert.Equal(0, atlas.TakeChangedRows().Count);
    }

    [Fact]
    public void Groups_fade_what_is_below_them_and_a_button_that_is_off_turns_grey()
    {
        using var test = TestCanvas.Start("""
            Outer:
              rect: fill
              components: { CanvasGroup: { alpha: 0.5 } }
              children:
                Buy: { rect: 50, image: { sprite: Square, color: "#00FF00 50%" }, components: { Button: {} } }
                Gone: { rect: 50, image: Square, components: { CanvasGroup: { alpha: 0 } } }
            """);
        // The group's 0.5 and the colour's own 50% multiply to 0.25. Finding a single quad also
        // shows that the group with alpha 0 paints nothing.
        Assert.Equal(new Color(0, 1, 0, 0.25f), Assert.Single(Paint(test)).Color);

        test.Get<Button>().Interactable = false;

        var grey = Assert.Single(Paint(test)).Color;
        Assert.Equal(grey.R, grey.G, tolerance: 0.05f);
    }

    /// <summary>
    /// Blanks have no quad, so the unknown tag counts 17 letters and the unfinished one 13. Letters
    /// have a sharpness above 0, sprites exactly 0, which is how the two are told apart.
    /// </summary>
    [Theory]
    [InlineData("a <sprite name=\"Square\">", 1, 1)]
    [InlineData("<sprite name=\"No\">", 17, 0)]
    [InlineData("<sprite name=\"", 13, 0)]
    public void Only_a_tag_that_names_a_sprite_becomes_one(string text, int letters, int sprites)
    {
        using var test = TestCanvas.Start($"Text: {{ rect: [600, 40], label: '{text}' }}");

        var quads = Paint(test);

        Assert.Equal((letters, sprites), (quads.Count(q => q.Sharpness > 0), quads.Count(q => q.Sharpness == 0)));
    }

    /// <summary>
    /// The numbers count letters without blanks. A separator stays at the end of its line, so
    /// "/saves/" is 7, and the last word is broken after 9 letters because it cannot fit whole.
    /// </summary>
    [Theory]
    [InlineData("/saves/island/honey", "7 7 5")]
    [InlineData("saves island honey", "5 6 5")]
    [InlineData("islandhoneyjar", "9 5")]
    public void A_wrapped_line_ends_at_a_blank_or_after_a_path_s_separator_and_inside_a_word_only_where_it_must(
        string text, string lettersInEachLine)
    {
        using var test = TestCanvas.Start($"Text: {{ rect: [120, 200], label: {{ text: {text}, wraps: true }} }}");

        // Letters are painted in reading order, so each line begins left of where the one before it ended.
        var lefts = Paint(test).Select(quad => quad.A.Position.X).ToArray();
        var starts = Enumerable.Range(0, lefts.Length).Where(i => i == 0 || lefts[i] < lefts[i - 1]).ToArray();
        // Each start is paired with the next one, and the last with the total, so the differences
        // are the letters in each line.
        var counts = starts.Zip([.. starts[1..], lefts.Length], (start, next) => next - start);

        Assert.Equal(lettersInEachLine, string.Join(' ', counts));
    }

    [Fact]
    public void A_shrinking_label_stays_inside_its_rectangle()
    {
        using var test = TestCanvas.Start("Text: { rect: [100, 40], label: { text: Heather Heights, shrinks: true } }");

        // A glyph's quad has a clear margin around the letter.
        Assert.InRange(Around(Paint(test)).Width, 92, 105);
    }

    [Fact]
    public void Laying_out_and_painting_allocate_nothing_once_everything_has_been_seen()
    {
        using var test = TestCanvas.Start("""
            Row:
              rect: { fit: both }
              image: Framed
              row: {}
              children:
                Ring: { rect: 40, image: { sprite: Square, fill: radial, fillAmount: 0.7 } }
                Text: { rect: { fit: both }, label: { text: '5 <sprite name="Square">', outline: 2, wraps: true } }
            """);
        var ring = test.Get<CanvasRect>("Ring");
        // The first paint fills the atlas and the buffers. It calls the canvas directly, as the
        // Paint helper would allocate an array.
        test.Engine.Canvas.Paint();

        var before = GC.GetAllocatedBytesForCurrentThread();
        // The row fits its children, so a larger ring forces it and the text to be laid out again
        // inside the measured stretch.
        ring.Size = new Vector2(50);
        test.Engine.Canvas.Paint();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private static CanvasQuad[] Paint(TestEngine test) => test.Engine.Canvas.Paint().Quads.ToArray();

    /// <summary>
    /// Corners are rounded to whole pixels so that rectangles can be compared exactly. There must
    /// be at least one quad, because Aggregate throws on an empty list.
    /// </summary>
    private static Rect Around(CanvasQuad[] quads)
    {
        var corners = quads.SelectMany(quad => new[] { quad.A, quad.B, quad.C, quad.D })
            .Select(corner => Vector2.Round(corner.Position))
            .ToList();
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>
    /// Each pixel takes four bytes, red first and alpha last, stored row by row. Both coordinates
    /// must be below 1, or the slice reaches into another row or past the end.
    /// </summary>
    private static byte[] PixelAt(CanvasAtlas atlas, Vector2 uv)
    {
        var pixel = uv * CanvasAtlas.Side;
        return atlas.Pixels.Slice((((int)pixel.Y * CanvasAtlas.Side) + (int)pixel.X) * 4, 4).ToArray();
    }
}
