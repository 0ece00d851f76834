/*
 * Sends touches and wheel turns to buttons, lists and sliders on a 1280 by 720 canvas and checks
 * what they do. Most tests go through ClicksOfStroke, which puts a finger down, moves it, lifts
 * it, steps the engine once and returns how often the button clicked. The two content strings
 * supply a button that a hidden backdrop can cover and a list taller than its view.
 */
namespace Kestrova.Engine.Tests;

public sealed class CanvasInputTests
{
    private const string ButtonUnderBackdrop = """
        Group:
          rect: fill
          components: { CanvasGroup: {} }
          children:
            Button: { rect: 100, components: { Button: {} } }
        Backdrop:
          active: false
          rect: fill
          image: { blocksInput: true }
          components: { CanvasGroup: { alpha: 0 } }
        """;

    /// <summary>
    /// The rows are 200 and 150 high in a view of 200, so the list can scroll by 150 at most. The
    /// first button fills the view, which makes a stroke from the middle start on it.
    /// </summary>
    private const string List = """
        View:
          rect: 200
          components: { ScrollView: { content: Content } }
          children:
            Content:
              rect: { anchor: top-edge, fit: height }
              column: {}
              children:
                Button: { rect: 200, components: { Button: {} } }
                Last: { rect: [200, 150], components: { Button: {} } }
        """;

    private static readonly Vector2 Middle = new(640, 360);

    /// <summary>
    /// The button reaches 50 to each side of the middle, so 40 is still on it and 60 is not. A
    /// stroke that starts outside does not click even if it ends on the button, and no case may
    /// leave the button pressed.
    /// </summary>
    [Theory]
    [InlineData(0, 40, false, 1)]
    [InlineData(0, 60, false, 0)]
    [InlineData(60, 0, false, 0)]
    [InlineData(0, 0, true, 0)]
    public void A_click_comes_down_and_lifts_on_the_same_button(float from, float to, bool cancelled, int clicks)
    {
        using var test = TestCanvas.Start(ButtonUnderBackdrop);

        Assert.Equal(clicks, ClicksOfStroke(test, from, to, cancelled));
        Assert.False(test.Get<Button>().IsPressed);
    }

    [Theory]
    [InlineData("switched off")]
    [InlineData("in a group that is off")]
    [InlineData("in a group that lets presses through")]
    [InlineData("scaled to nothing")]
    [InlineData("behind a clear backdrop")]
    public void A_button_does_not_click_when_it_is(string state)
    {
        using var test = TestCanvas.Start(ButtonUnderBackdrop);
        test.Step();

        // Each line spoils one condition for its own case and leaves the others in working order,
        // so a missing click has a single cause.
        test.Get<Button>().Interactable = state != "switched off";
        test.Get<CanvasGroup>("Group").Interactable = state != "in a group that is off";
        test.Get<CanvasGroup>("Group").BlocksInput = state != "in a group that lets presses through";
        test["Group"].Transform.LocalScale = new Vector3(state == "scaled to nothing" ? 0 : 1);
        // The backdrop's group has alpha 0, yet its image blocks input, so it takes the press
        // without being visible.
        test["Backdrop"].SetActive(state == "behind a clear backdrop");

        Assert.Equal(0, ClicksOfStroke(test, 0, 0));
    }

    /// <summary>
    /// A move of 5 is small enough to remain a click and scrolls nothing. A longer one scrolls and
    /// takes the click away, held between 0 and 150: -60 stays at 0 and 300 stops at 150.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 0)]
    [InlineData(60, 0, 60)]
    [InlineData(-60, 0, 0)]
    [InlineData(300, 0, 150)]
    public void Dragging_a_list_scrolls_it_to_its_ends_and_clicks_nothing(float drag, int clicks, float scrolled)
    {
        using var test = TestCanvas.Start(List);

        Assert.Equal(clicks, ClicksOfStroke(test, 0, drag));
        Assert.Equal(scrolled, test.Get<CanvasRect>("Content").AnchoredPosition.Y);
    }

    [Fact]
    public void The_wheel_brings_clipped_rows_within_reach_and_a_shortened_list_slides_back()
    {
        using var test = TestCanvas.Start(List);
        var last = test.Get<CanvasRect>("Last");
        // Before scrolling, the last row spans heights 110 to 260, below the view's lower edge at
        // 260, so nothing can be hit at its centre.
        Assert.Null(test.Engine.Canvas.ElementAt(last.ScreenRect.Center));

        test.Engine.Input.TurnWheel(Middle, new Vector2(0, -10));
        test.Step();
        Assert.Same(last, test.Engine.Canvas.ElementAt(last.ScreenRect.Center));

        // Without the last row the content is just as high as the view, so the offset must return
        // to 0 and the button to its first place.
        test["Last"].SetActive(false);
        test.AssertCovers("Button", 540, 260, 200, 200);
    }

    [Fact]
    public void A_slider_follows_the_finger_beyond_its_ends()
    {
        using var test = TestCanvas.Start("""
            Slider: { rect: [200, 20], components: { Slider: { handle: Knob } }, children: { Knob: { rect: 10 } } }
            """);
        List<float> values = [];
        test.Get<Slider>().OnValueChanged.Add(values.Add);

        // The slider runs from x 540 to 740, so 590 gives 50 / 200 = 0.25. The move ends far
        // outside, also in height, and still counts as the right end. Both values are reported
        // although the engine steps once.
        test.Engine.Input.TouchDown(1, new Vector2(590, 360));
        test.Engine.Input.TouchMove(1, new Vector2(900, 0));
        test.Step();

        Assert.Equal([0.25f, 1], values);
        test.AssertCovers("Knob", 735, 355, 10, 10);
    }

    /// <summary>Strokes upwards between two heights over the middle of the screen.</summary>
    private static int ClicksOfStroke(TestEngine test, float from, float to, bool cancelled = false)
    {
        var (input, clicks) = (test.Engine.Input, 0);
        // The button is looked up by name because the list holds two of them.
        test.Get<Button>("Button").OnClick.Add(() => clicks++);
        input.TouchDown(1, Middle + (Vector2.UnitY * from));
        input.TouchMove(1, Middle + (Vector2.UnitY * to));
        if (cancelled)
        {
            input.LiftAllFingers();
        }

        // The finger is also lifted after a cancelled stroke; that late lift must not bring the
        // click back.
        input.TouchUp(1, Middle + (Vector2.UnitY * to));
        test.Step();
        return clicks;
    }
}
