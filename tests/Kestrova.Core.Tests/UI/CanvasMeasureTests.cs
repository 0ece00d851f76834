/*
 * Checks canvas geometry against the screen: rectangles and panel points in pixels, and a scroll
 * view that brings a row to its middle. Each test starts its own engine from the same content.
 */
namespace Kestrova.Core.Tests;

public sealed class CanvasMeasureTests
{
    private const string Content = """
        Scene Menu:
          children:
            Canvas:
              components: { CanvasRoot: {}, ElementDocument: {} }
              children:
                List:
                  rect: 100
                  components: { ScrollView: { content: Rows } }
                  children:
                    Rows:
                      rect: [100, 600]
                      children: { Row: { rect: { size: [100, 20], at: [0, -150] } } }
        """;

    [Fact]
    public void Rectangles_and_panel_points_are_measured_in_screen_pixels()
    {
        using var test = TestEngine.Start(Content);
        test.Engine.App.ScreenSize = new Int2(2560, 1440);

        // The canvas scale is 2 here, so the list of 100 units covers 200 pixels around the middle
        // (1280, 720) and begins at (1180, 620).
        Assert.Equal(new Rect(1180, 620, 200, 200), test.Get<CanvasRect>("List").GetWorldRect(test.Get<CanvasRoot>()));
        // Panel points count down from the top and screen points up from the bottom: 1440 - 2 * 20
        // = 1400.
        Assert.Equal(new Vector2(20, 1400), test.Get<ElementDocument>().PanelToScreen(new Vector2(10, 20)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Snapping_brings_a_row_to_the_middle_of_its_list(bool namesContent)
    {
        using var test = TestEngine.Start(Content);
        var (list, row) = (test.Get<ScrollView>(), test.Get<CanvasRect>("Row"));
        // Moving the list off the canvas centre keeps a snap to that centre from passing.
        list.Require<CanvasRect>().AnchoredPosition = new Vector2(200, 40);

        if (namesContent)
        {
            list.SnapTo(list.Content!, row);
        }
        else
        {
            list.SnapTo(row);
        }

        test.Step();
        Assert.Equal(list.Transform.Position, row.Transform.Position);
    }
}
