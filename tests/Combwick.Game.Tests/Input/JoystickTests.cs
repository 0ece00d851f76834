/*
 * Drives the on-screen joystick with simulated touches and checks where the ring and handle are
 * drawn, which vector reaches the player character and which events are raised. A test sends
 * touches to the engine's input, steps or runs the game so that they take effect, and then reads
 * the result through Legs, RingState or a list from Record. Positions are in screen pixels. Events
 * are collected only from the moment Record is called, so its place in a test decides what the
 * test sees.
 */
using System.Reflection;

namespace Combwick.Game.Tests;

public sealed class JoystickTests
{
    private static readonly Vector2 Grip = new(300, 300);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    [InlineData(1024, 768)]
    public void The_ring_appears_under_the_finger_and_its_handle_follows_at_any_window_size(int width, int height)
    {
        using var game = Lawn.Play();
        game.Engine.App.ScreenSize = new Int2(width, height);
        // The step lets the canvas settle on the new window size before its scale is read. The
        // offset is in canvas units, and with a full stroke of 50 units it gives 15 / 50 = 0.3 and
        // 20 / 50 = 0.4.
        game.Step();
        var halfway = new Vector2(15, 20) * game.Get<CanvasRoot>().ScaleFactor;

        Drag(game, Grip, halfway);

        AssertNear(Grip, game.Get<CanvasRect>("joystick").ScreenRect.Center);
        AssertNear(Grip + halfway, game.Get<CanvasRect>("handle").ScreenRect.Center);
        AssertNear(new Vector2(0.3f, 0.4f), Legs(game));
    }

    /// <summary>
    /// The stroke is full at 50. A drag of (2, 2) is about 2.8 long and counts as nothing, yet the
    /// 2 in (2, 25) still gives 0.04, so the dead zone goes by length and not by axis. (-45, -60)
    /// is 75 long and is cut to its direction, (-0.6, -0.8). Of the drags past 50, only the one to
    /// the right moves the ring, by 65 - 50 = 15.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 0, 0, 0)]
    [InlineData(2, 25, 0.04f, 0.5f, 0)]
    [InlineData(-55, 0, -1, 0, 0)]
    [InlineData(65, 0, 1, 0, 15)]
    [InlineData(-45, -60, -0.6f, -0.8f, 0)]
    public void A_drag_has_a_dead_zone_and_a_limit_and_pulls_the_ring_along_beyond_it(
        float right, float up, float x, float y, float pulled)
    {
        using var game = Lawn.Play();

        Drag(game, Grip, new Vector2(right, up));

        AssertNear(new Vector2(x, y), Legs(game));
        AssertNear(Grip + new Vector2(pulled, 0), game.Get<CanvasRect>("joystick").ScreenRect.Center);
    }

    [Fact]
    public void The_first_finger_on_the_left_half_steers_and_others_are_ignored()
    {
        using var game = Lawn.Play();
        Drag(game, new Vector2(641, 300), new Vector2(50, 0), touch: 1);
        Assert.Equal(Vector2.Zero, Legs(game));

        // Touch 1 is still down on the right, so touch 2 can steer only because the joystick did
        // not take hold of touch 1. Lifting touch 1 and the whole drag of touch 3 must then leave
        // the vector of touch 2 alone.
        Drag(game, new Vector2(640, 300), new Vector2(0, 50), touch: 2);
        game.Engine.Input.TouchUp(1, Grip);
        Drag(game, Grip, new Vector2(-50, 0), touch: 3);
        game.Engine.Input.TouchUp(3, Grip);
        game.Step();

        AssertNear(Vector2.UnitY, Legs(game));
    }

    [Fact]
    public void Lifting_the_finger_reports_the_last_vector_and_then_stops_and_hides_the_ring()
    {
        using var game = Lawn.Play();
        Drag(game, Grip, new Vector2(50, 0));
        var events = Record(game);

        game.Engine.Input.TouchUp(1, Grip + new Vector2(50, 0));
        game.Step();

        Assert.Equal(["released <1, 0>", "changed <0, 0>"], events);
        Assert.False(game.Get<Element>("joystick").IsVisible);
    }

    /// <summary>
    /// At rest the ring waits in view for the first finger, and again once a window has closed; a release puts it out
    /// of sight when it is to hide while unused. Wherever the ring is placed it shows as its visibility says, and only
    /// a release has a say after that.
    /// </summary>
    [Theory]
    [InlineData(true, true, "waiting, under the finger, hidden, hidden, waiting, waiting")]
    [InlineData(false, true, "waiting, under the finger, waiting, hidden, waiting, waiting")]
    [InlineData(true, false, "hidden, hidden, hidden, hidden, hidden, hidden")]
    [InlineData(false, false, "hidden, hidden, waiting, hidden, hidden, hidden")]
    public void The_ring_waits_in_view_until_the_first_drag_and_after_a_window_and_a_release_hides_it_when_unused(
        bool hideWhenNotUsing, bool visible, string seen)
    {
        using var game = Lawn.Open();
        var joystick = game.Get<TouchVectorUIController>();
        (joystick.HideWhenNotUsing, joystick.IsVisible) = (hideWhenNotUsing, visible);
        game.PressPlay();
        game.Run(seconds: 0.5f);
        List<string> states = [RingState(game)];

        Drag(game, Grip, new Vector2(20, 0));
        states.Add(RingState(game));
        game.Engine.Input.TouchUp(1, Grip);
        game.Run(seconds: 0.5f);
        states.Add(RingState(game));

        game.Tap("SettingsButton");
        game.Run(seconds: 0.5f);
        states.Add(RingState(game));
        game.Tap("Settings/Frame/Close");
        game.Run(seconds: 0.5f);
        states.Add(RingState(game));

        // The demo puts the ring at its resting place without a finger, so the last state follows
        // the visibility setting and not HideWhenNotUsing.
        joystick.StartDemo();
        game.Run(seconds: 0.5f);
        states.Add(RingState(game));

        Assert.Equal(seen.Split(", "), states);
    }

    /// <summary>
    /// On its first frame the document may not know its size yet, and the ring would flash somewhere else.
    /// </summary>
    [Fact]
    public void The_ring_is_out_of_sight_on_the_joystick_s_first_frame_and_waits_in_view_from_the_next()
    {
        using var game = Lawn.Open();

        game.Tap("StartScreen/Play");
        Assert.Equal("hidden", RingState(game));
        game.Step();
        Assert.Equal("waiting", RingState(game));
    }

    [Fact]
    public void A_window_that_opens_in_mid_drag_stops_the_beekeeper_and_closing_it_brings_the_joystick_back()
    {
        using var game = Lawn.Play();
        game.Steer(Vector2.UnitX);
        // Recording starts after the steering, so the one event expected is the zero caused by the
        // opening window; no release is reported.
        var events = Record(game);

        game.Tap("SettingsButton");
        var place = game.PlayerPosition();
        game.Steer(Vector2.UnitY);
        game.Run(seconds: 1);
        game.LetGo();
        Assert.Equal(place, game.PlayerPosition());
        Assert.Equal(["changed <0, 0>"], events);

        game.Get<UIManager>().TryCloseAllWindows();
        game.Steer(Vector2.UnitY);
        AssertNear(Vector2.UnitY, Legs(game));
    }

    [Fact]
    public void Nobody_walks_behind_the_start_screen()
    {
        using var game = Lawn.Open();

        game.Steer(Vector2.UnitX);

        Assert.Equal(Vector2.Zero, Legs(game));
        Assert.False(game.Get<Element>("joystick").IsVisible);
    }

    [Fact]
    public void The_demo_strokes_the_vector_and_the_handle_but_moves_nobody_until_any_touch()
    {
        using var game = Lawn.Play();
        var (joystick, ring, handle) =
            (game.Get<TouchVectorUIController>(), game.Get<Element>("joystick"), game.Get<Element>("handle"));
        var events = Record(game);

        // 0.75 s into the level's stroke of 1.4 s is 0.53 of the way from the keys at 0.35 to those at 0.7: the x curve
        // leaves -0.7 as steeply as it came and comes to rest at -0.95; the y curve leaves -0.6 at rest and rises on.
        var stroke = new Vector2(-0.8795f, -0.4789f);

        joystick.StartDemo();
        game.Run(seconds: 0.75f);
        AssertNear(stroke, joystick.InputVector);
        Assert.True(handle.MarginLeft < 0);

        // Starting again in mid-stroke goes back to the beginning: the vector is zero at once, and
        // the same 0.75 s lead to the same point.
        joystick.StartDemo();
        Assert.Equal(Vector2.Zero, joystick.InputVector);
        game.Run(seconds: 0.75f);
        AssertNear(stroke, joystick.InputVector);
        Assert.Equal(Vector2.Zero, Legs(game));
        Assert.Empty(events);

        // x = 1000 is on the right half, where no drag can begin, yet the touch ends the demo and
        // leaves the handle centred and the ring waiting.
        game.Engine.Input.Tap(new Vector2(1000, 300));
        game.Run(seconds: 0.2f);
        Assert.Equal((0, true, true), (handle.MarginLeft, ring.IsVisible, ring.HasClass("idle")));
        Assert.Equal(Vector2.Zero, joystick.InputVector);
    }

    [Fact]
    public void A_listener_hears_a_finger_once_however_often_it_was_added_and_not_after_it_was_replaced()
    {
        using var game = TestEngine.Start();
        using var input = new InputConfig();
        var listener = DispatchProxy.Create<IUIActions, CallLog>();
        input.Enable();
        input.UI.AddCallbacks(listener);
        input.UI.AddCallbacks(listener);

        game.Engine.Input.TouchDown(1, Grip);
        game.Step();
        // The step above has delivered the press, which accounts for one OnPrimaryPoint and two
        // OnPrimaryClick; a listener registered twice would double them. With the callbacks
        // replaced by null, the lift adds nothing.
        input.UI.SetCallbacks(null);
        game.Engine.Input.TouchUp(1, Grip);
        game.Step();

        Assert.Equal(["OnPrimaryPoint", "OnPrimaryClick", "OnPrimaryClick"], ((CallLog)listener).Calls);
    }

    /// <summary>Whether the ring is in sight, and if so whether it waits at rest or is under the finger.</summary>
    private static string RingState(TestGame game)
    {
        var centre = game.Get<CanvasRect>("joystick").ScreenRect.Center;
        // The resting place is a fraction of the screen, so it is multiplied by the screen size to
        // compare it in pixels. Visibility is tested first, because a hidden ring still has a
        // position. A ring in neither known place returns its coordinates, which then show up in
        // the failed comparison.
        var resting = game.Get<TouchVectorUIController>().InitialViewportPosition * game.Engine.App.ScreenSize;
        return !game.Get<Element>("joystick").IsVisible ? "hidden"
            : Vector2.Distance(centre, resting) < 1 ? "waiting"
            : Vector2.Distance(centre, Grip) < 1 ? "under the finger"
            : $"at {centre}";
    }

    private static Vector2 Legs(TestGame game) => game.Get<CharacterNavigationController>().InputVector;

    /// <summary>
    /// Down and move arrive in the same frame, followed by one step. The finger stays down, so a
    /// caller that wants a release sends TouchUp with the same touch id.
    /// </summary>
    private static void Drag(TestGame game, Vector2 from, Vector2 by, long touch = 1)
    {
        game.Engine.Input.TouchDown(touch, from);
        game.Engine.Input.TouchMove(touch, from + by);
        game.Step();
    }

    private static List<string> Record(TestGame game)
    {
        var (joystick, events) = (game.Get<TouchVectorUIController>(), new List<string>());
        joystick.OnJoystickReleased.Add(vector => events.Add($"released {vector}"));
        joystick.OnJoystickInputChanged.Add(vector => events.Add($"changed {vector}"));
        return events;
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, float within = 0.005f) =>
        Assert.Equal(expected, actual, (a, b) => Vector2.Distance(a, b) < within);

    /// <summary>
    /// DispatchProxy derives a type from this class at run time, so the class must not be sealed
    /// and needs a parameterless constructor.
    /// </summary>
    public class CallLog : DispatchProxy
    {
        public List<string> Calls { get; } = [];

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
        {
            Calls.Add(targetMethod!.Name);
            return null;
        }
    }
}
