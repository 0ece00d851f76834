/*
 * Checks where the canvas puts its elements, in screen pixels counted from the lower left corner.
 * Each layout test loads a few elements through TestCanvas, changes the window, the tree or a
 * property, and compares the outcome with AssertCovers. Several do so without a step after the
 * change, so reading a rectangle has to bring the layout up to date by itself.
 */
namespace Kestrova.Engine.Tests;

public sealed class CanvasLayoutTests
{
    /// <summary>
    /// Sizes scale by the smaller of width / 1280 and height / 720. At 1024 by 768 these are 0.8
    /// and about 1.07, so the box is 80 by 32 with an inset of 16, and its left edge lies at 1024 -
    /// 16 - 80 = 928.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1160, 660, 100, 40)]
    [InlineData(960, 540, 870, 495, 75, 30)]
    [InlineData(1024, 768, 928, 720, 80, 32)]
    [InlineData(2560, 1080, 2380, 990, 150, 60)]
    public void A_corner_element_keeps_its_corner_and_scales_with_the_window(
        int screenWidth, int screenHeight, float x, float y, float width, float height)
    {
        using var test = TestCanvas.Start("Box: { rect: { anchor: top-right, size: [100, 40], inset: 20 } }");
        // Laying out once at the first size makes the resize below act on a finished layout.
        test.Step();

        test.Engine.App.ScreenSize = new Int2(screenWidth, screenHeight);

        test.AssertCovers("Box", x, y, width, height);
    }

    [Fact]
    public void A_position_set_in_screen_pixels_holds_through_later_layouts()
    {
        using var test = TestCanvas.Start("Pin: { rect: { anchor: top-left, pivot: center, size: 20 }, scale: 2 }");
        test.Engine.App.ScreenSize = new Int2(2560, 1440);
        test.Step();

        var pin = test["Pin"].Instantiate(test["Canvas"].Transform);
        pin.Name = "Copy";
        pin.Transform.Position = new Vector3(300, 200, 24);
        test.Step();
        // The pivot is the centre, so growing must leave the position at (300, 200). The size is
        // 40 * 2 for the object's scale * 2 for the window, or 160, which puts the corner at (220,
        // 120).
        pin.Require<CanvasRect>().Size = new Vector2(40);
        test.Step();

        test.AssertCovers("Copy", 220, 120, 160, 160);
        // In canvas units from the top left anchor this is 300 / 2 and (200 - 1440) / 2.
        Assert.Equal(new Vector2(150, -620), pin.Require<CanvasRect>().AnchoredPosition);
    }

    [Fact]
    public void A_column_fits_its_children_and_closes_up_behind_those_that_leave()
    {
        using var test = TestCanvas.Start("""
            List:
              rect: { anchor: bottom-left, fit: both }
              column: { spacing: 10, padding: 5 }
              children:
                A: { rect: [100, 20] }
                B: { rect: [60, 30] }
                C: { rect: { anchor: across, height: 40 } }
                Tag: { rect: { size: 500, floats: true } }
            """);
        // The width is the widest child, 100, plus 5 on each side. The height is 20 + 30 + 40, two
        // gaps of 10 and the padding, or 120. Tag floats, so its 500 adds nothing.
        test.AssertCovers("List", 0, 0, 110, 120);
        test.AssertCovers("B", 25, 55, 60, 30);
        test.AssertCovers("C", 5, 5, 100, 40);

        // One child is destroyed and the other only switched off; both must give up their place
        // and their gap. B alone leaves 60 + 10 by 30 + 10.
        test["A"].Destroy();
        test["C"].SetActive(false);

        test.AssertCovers("List", 0, 0, 70, 40);
    }

    [Fact]
    public void Wrapped_text_takes_the_spare_width_of_its_row_and_makes_it_as_tall_as_it_needs()
    {
        using var test = TestCanvas.Start("""
            Row:
              rect: { anchor: bottom-left, width: 150, fit: height }
              row: {}
              children:
                Icon: { rect: [50, 10] }
                Text: { rect: { grows: true, fit: height }, label: { text: one, size: 20, wraps: true } }
            """);
        test.AssertCovers("Text", 50, 0, 100, 25);

        // The icon leaves 100 of the row's 150. The two equal words do not fit side by side in
        // that, so with the line break there are three lines of 25. The width has to be settled
        // before the height can be known.
        test.Get<Label>().Text = "pollen pollen\nhoney";

        test.AssertCovers("Row", 0, 0, 150, 75);
    }

    [Fact]
    public void The_joystick_s_ring_is_centred_on_a_converted_finger_at_any_window_size()
    {
        using var test = TestCanvas.Start("""
            Document:
              rect: fill
              components: { ElementDocument: {} }
              children:
                ring:
                  rect: { anchor: bottom-left, pivot: center, size: 100 }
                  components: { Element: {} }
                  children: { handle: { rect: 20, components: { Element: {} } } }
            """);
        test.Engine.App.ScreenSize = new Int2(2560, 1440);
        var document = test.Get<ElementDocument>();
        var (ring, handle) = (document.Query("ring")!, document.Query("handle")!);

        // The window is twice the design size, so the finger becomes (200, 150) in panel units.
        // Left and Bottom place the ring's centred pivot there, which is (400, 300) on the screen
        // again. The handle's margins of 10 and -30 move it 20 pixels right and 60 up.
        var finger = document.ScreenToPanel(new Vector2(400, 300));
        (ring.Left, ring.Bottom, handle.MarginLeft, handle.MarginTop) = (finger.X, finger.Y, 10, -30);

        test.AssertCovers("ring", 300, 200, 200, 200);
        test.AssertCovers("handle", 400, 340, 40, 40);
        // Bounds are in panel units, so the size stays 100 while the ring covers 200 pixels.
        Assert.Equal(new Vector2(100), ring.Bounds.Size);
    }

    [Theory]
    [InlineData("rect: middle", "'middle' is not an anchor")]
    [InlineData("rect: { wide: 3 }", "a rect has no 'wide'")]
    [InlineData("rect: { inset: [1, 2, 3] }", "expected one, two or four numbers")]
    public void A_faulty_rectangle_stops_the_load(string rect, string fault) =>
        Assert.EndsWith(fault, Assert.Throws<ContentException>(() => TestEngine.Start($"Box: {{ {rect} }}")).Message);
}
