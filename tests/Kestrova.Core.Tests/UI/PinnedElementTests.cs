/*
 * Checks that a canvas element stays over a point of the scene while the camera, the bound object
 * or the screen size changes. Tests move something, step the engine so that the element can
 * follow, and then compare its place with the camera's own projection in AssertOver.
 */
namespace Kestrova.Core.Tests;

public sealed class PinnedElementTests : IDisposable
{
    private readonly TestEngine _test = TestEngine.Start("""
        Scene Field:
          children:
            Eye: { at: [0, 0, -10], components: { Camera: {} } }
            Cow: { at: [2, 1, 0] }
            Canvas:
              components: { CanvasRoot: {} }
              children:
                Counter: { rect: { anchor: top-right, size: 40 } }
                Tag:
                  rect: { anchor: top-left, size: 20 }
                  components:
                    SceneBoundPositionCanvasElement: { position: [1, 0, 0], translateOnCanvas: [0, 30, 0] }
        """);

    private SceneBoundPositionCanvasElement Tag => _test.Get<SceneBoundPositionCanvasElement>();

    private Transform Eye => _test["Eye"].Transform;

    private Transform Cow => _test["Cow"].Transform;

    public void Dispose() => _test.Dispose();

    [Fact]
    public void An_element_follows_the_camera_and_its_bound_object_until_it_is_disabled()
    {
        _test.Step();
        AssertOver(Vector3.UnitX);
        Eye.Position += Vector3.UnitY;
        _test.Step();
        AssertOver(Vector3.UnitX);

        Tag.BoundObject = Cow;
        _test.Step();
        Cow.Position = new Vector3(-1, 0, 3);
        _test.Step();
        AssertOver(Cow.Position);

        Tag.Enabled = false;
        Cow.Position = Vector3.Zero;
        _test.Step();
        // The camera has not moved since, so the old point still projects to the place where the
        // disabled element was left.
        AssertOver(new Vector3(-1, 0, 3));
    }

    [Fact]
    public void An_element_catches_up_with_a_camera_whose_last_move_came_late_in_a_frame()
    {
        Eye.Run(Pan());

        // Pan moves the camera in two of these frames, and the rest give the element time to catch
        // up after the last move.
        _test.Step(4);

        AssertOver(Vector3.UnitX);

        IEnumerator<Wait> Pan()
        {
            for (var i = 0; i < 2; i++)
            {
                yield return Wait.Frame;
                Eye.Position += Vector3.UnitX;
            }
        }
    }

    [Fact]
    public void An_element_stays_on_its_point_in_the_very_frame_of_a_resize()
    {
        _test.Step();

        _test.Engine.App.ScreenSize = new Int2(2000, 1500);
        // A single step is all the element gets, so lagging one frame behind the resize would
        // fail.
        _test.Step();

        AssertOver(Vector3.UnitX);
    }

    [Fact]
    public void Bound_to_another_element_its_position_is_an_offset()
    {
        _test.Step();

        Tag.BoundObject = _test["Counter"].Transform;
        _test.Step();

        // The counter sits at the corner (1280, 720). The element's position adds 1 to x and its
        // translateOnCanvas adds 30 to y.
        Assert.Equal(new Vector2(1281, 750), Tag.Transform.Position.XY());
    }

    [Fact]
    public void Following_allocates_nothing()
    {
        Tag.BoundObject = Cow;
        // The transforms are looked up beforehand so that the lookups are not counted with the
        // frames.
        var (eye, cow) = (Eye, Cow);

        // Camera and cow both move each frame, so the element has a new place to work out each
        // time.
        var allocated = Allocations.PerFrame(_test, () => eye.Position = -(cow.Position += Vector3.One / 100));

        Assert.Equal(0, allocated);
    }

    private void AssertOver(Vector3 point)
    {
        // The 30 repeats translateOnCanvas from the content, and the two must change together.
        var expected = _test.Get<Camera>().WorldToScreen(point) + new Vector3(0, 30, 0);
        Assert.Equal(0, Vector3.Distance(expected, Tag.Transform.Position), tolerance: 0.01);
    }
}
