/*
 * Drives the tutorial pointer through timed frames: fading, gliding, following world targets and
 * changing requests, animating a press, and hiding at a step's demand. Requests built by At go to
 * PointAt or KeepPointingAt, the engine is run for a known time, and then position, alpha or
 * sprite is compared. The expected numbers depend on the offsets and durations in the scene text.
 */
namespace Kestrova.Core.Tests;

public sealed class TutorialPointerTests : IDisposable
{
    /// <summary>
    /// The screen offset of 10 explains why targets at Y 0 are reached at Y 10. World targets are
    /// first raised by 1 in world space.
    /// </summary>
    private readonly TestEngine _test = TestEngine.Start("""
        Sprite Open: { size: 8, layers: [{ disc: 8 }] }
        Sprite Fist: { size: 8, layers: [{ disc: 4 }] }
        Scene School:
          children:
            Eye: { at: [0, 0, -10], components: { Camera: {} } }
            Canvas:
              components: { CanvasRoot: {} }
              children:
                Pointer:
                  rect: 0
                  components:
                    CanvasGroup: { alpha: 0 }
                    CanvasTutorialPointer:
                      { image: Hand, canvasGroup: ., worldPreTranslate: [0, 1, 0], screenPostTranslate: [0, 10] }
                    CanvasTutorialPointerClickStateSpriteAnimator:
                      { canvasImage: Hand, routines: [{ sprite: Fist, duration: 0.5 }, { duration: 0.5 }] }
                  children: { Hand: { active: false, image: Open } }
            Step:
              components: { TutorialStep: {}, HidePointerTutorialBehavior: { pointer: Pointer, immediate: true } }
        """);

    private CanvasTutorialPointer Pointer => _test.Get<CanvasTutorialPointer>();

    private float Alpha => _test.Get<CanvasGroup>("Pointer").Alpha;

    public void Dispose() => _test.Dispose();

    [Fact]
    public void The_pointer_fades_in_on_its_first_target_and_glides_to_the_next()
    {
        // The first target is taken without a glide. An alpha of 0.5 after 0.05 seconds means that
        // a full fade lasts 0.1.
        Pointer.PointAt(At(100));
        _test.Run(0.05f);
        AssertAt(100, 10);
        Assert.Equal(0.5, Alpha, tolerance: 0.01);

        // Half way from 100 to 300 after 0.1 seconds, so the default glide takes 0.2.
        Pointer.PointAt(At(300));
        _test.Run(0.1f);
        AssertAt(200, 10);

        // A quarter of the way from 700 to 300 is 600. The starting position already includes the
        // offset of 10, which is not added again.
        Pointer.PointAt(At(300) with { StartingPosition = new Vector3(700, 10, 0), TransitionDuration = 1 });
        _test.Run(0.25f);
        AssertAt(600, 10);
        Assert.Equal(1, Alpha);
    }

    [Fact]
    public void Hiding_fades_the_pointer_out_unless_a_step_wants_it_gone_at_once()
    {
        Pointer.PointAt(At(100) with { Immediate = true });
        // After a normal fade the hand is transparent but still active; the immediate hiding below
        // deactivates it as well.
        Pointer.PointAt(TutorialPointAtRequest.Invisible);
        _test.Run(0.15f);
        Assert.Equal((0, true), (Alpha, _test["Hand"].IsActive));

        Pointer.PointAt(At(100));
        _test.Step(2);
        _test.Get<TutorialStep>().State = TutorialStepState.Active;
        _test.Step(2);

        Assert.Equal((0, false), (Alpha, _test["Hand"].IsActive));
    }

    [Fact]
    public void A_world_target_is_followed_silently_and_costs_nothing_once_it_is_reached()
    {
        var announced = 0;
        Pointer.OnPoint.Add((_, _) => announced++);
        // Raised by 1, the target lies straight ahead of the moved camera and so projects to the
        // screen's centre, (640, 360); the offset then gives 370.
        Pointer.PointAt(At(0) with { TargetPosition = SpaceCoordinates.World(new Vector3(1.37f, 0, 0)) });

        _test["Eye"].Transform.Position = new Vector3(1.37f, 1, -10);
        _test.Run(0.3f);

        AssertAt(640, 370);
        // Following the camera's move must not announce a new point, so the only announcement is
        // that of PointAt.
        Assert.Equal(1, announced);
        Assert.Equal(0, Allocations.PerFrame(_test));
    }

    [Fact]
    public void Following_a_moving_request_ends_when_someone_else_points()
    {
        var x = 100;
        // The lambda captures the variable itself, so changing x later moves the target without a
        // new call.
        var following = Pointer.KeepPointingAt(() => At(x) with { Immediate = true });
        // This one returns the request that is already active, so it sees no update and stops by
        // itself.
        var once = Pointer.KeepPointingAt(() => Pointer.ActiveRequest, stopAfterNoRequestUpdates: true);
        _test.Step(2);
        Assert.False(once.IsRunning);

        x = 200;
        _test.Step();
        AssertAt(200, 10);
        // Only the rotation differs, yet that is enough to count as someone else's request and end
        // the following.
        Pointer.PointAt(Pointer.ActiveRequest with { TargetRotation = Quaternion.Identity });
        _test.Step();

        Assert.False(following.IsRunning);
    }

    [Fact]
    public void A_pressed_pointer_loops_its_sprites_and_gets_its_own_back_on_release()
    {
        var hand = _test.Get<Image>("Hand");
        List<string> shown = [];

        // Checks fall at 0.4, 0.8 and 1.2 seconds of a one-second loop: Fist, then the hand's own
        // sprite because the second entry names none, then Fist again.
        Pointer.SetClickState(true);
        for (var i = 0; i < 3; i++)
        {
            _test.Run(0.4f);
            shown.Add(hand.Sprite!.Name);
        }

        Pointer.SetClickState(false);
        _test.Run(1);

        Assert.Equal(["Fist", "Open", "Fist", "Open"], [.. shown, hand.Sprite!.Name]);
    }

    [Fact]
    public void Off_a_canvas_the_pointer_warns_and_stays_hidden()
    {
        var stray = _test.Scene.CreateObject("Stray").Add<CanvasTutorialPointer>();

        // The request is still recorded as active; the missing canvas leads to a console message
        // and not to an exception.
        stray.PointAt(At(100));

        Assert.Equal("The CanvasTutorialPointer object is not placed on a canvas.", _test.Console[^1].Message);
        Assert.Equal((At(100), false), (stray.ActiveRequest, stray.IsVisible));
    }

    private static TutorialPointAtRequest At(float x) =>
        new() { Visible = true, TargetPosition = SpaceCoordinates.Screen(new Vector2(x, 0)) };

    /// <summary>
    /// Only X and Y are compared, with a small tolerance for rounding in the timed movement.
    /// </summary>
    private void AssertAt(float x, float y) =>
        Assert.Equal(0, Vector2.Distance(new Vector2(x, y), Pointer.Transform.Position.XY()), tolerance: 0.1);
}
