/*
 * Checks how a CameraRig moves the real camera between two VirtualCameras, trails a followed
 * object and fits its view to the window. Each test loads the Studio scene, changes a priority, a
 * position or the screen size, and reads the Camera after stepping.
 */
namespace Kestrova.Engine.Tests;

public sealed class CameraRigTests
{
    /// <summary>
    /// Near hangs 10 above Actor, so it sits at (3, 10, 0), and wins at first with priority 2.
    /// </summary>
    private const string Studio = """
        Scene Studio:
          children:
            Camera: { components: { Camera: {}, CameraRig: {} } }
            Actor: { at: [3, 0, 0] }
            Near: { components: { VirtualCamera: { priority: 2, follow: Actor, offset: [0, 10, 0], fieldOfView: 20 } } }
            Far: { at: [3, 30, 0], turn: 40, components: { VirtualCamera: { priority: 1, fieldOfView: 40 } } }
        """;

    [Fact]
    public void The_rig_starts_on_the_highest_camera_and_glides_to_the_next_even_when_interrupted()
    {
        using var test = TestEngine.Start(Studio);
        var (camera, far) = (test.Get<Camera>(), test.Get<VirtualCamera>("Far"));
        test.Step();
        Assert.Equal(new Vector3(3, 10, 0), camera.Transform.Position);

        far.Priority = 5;
        test.Run(0.5f);
        // Half a second is halfway: heights 10 and 30 give 20, turns 0 and 40 give 20, and fields
        // of view 20 and 40 give 30.
        Assert.Equal(20, camera.Transform.Position.Y, 0.1f);
        Assert.Equal(20, camera.Transform.Rotation.ToAngles().Y, 0.1f);
        Assert.Equal(30, camera.FieldOfView, 0.1f);

        // Near now ties with Far at 5 and still takes over. The new glide has to start from the
        // height of 20 reached so far, not from Far.
        test.Get<VirtualCamera>("Near").Priority = 5;
        test.Step();
        Assert.Equal(20, camera.Transform.Position.Y, 0.1f);

        test.Run(1);
        Assert.Equal(new Vector3(3, 10, 0), camera.Transform.Position);
    }

    [Fact]
    public void The_camera_trails_a_step_comes_to_rest_and_jumps_with_a_leap()
    {
        using var test = TestEngine.Start(Studio);
        var (camera, actor) = (test["Camera"].Transform, test["Actor"].Transform);
        test.Step();

        actor.Position = new Vector3(4, 0, 0);
        test.Run(0.1f);
        Assert.InRange(camera.Position.X, 3.2f, 3.6f);

        test.Run(1.5f);
        // Cleared at rest, so the flag shows whether the rig still writes to the transform.
        camera.HasChanged = false;
        test.Step();
        Assert.False(camera.HasChanged);

        actor.Position = new Vector3(40, 0, 0);
        // A leap of 36 units is followed in a single step, where the move of 1 was smoothed.
        test.Step();
        Assert.Equal(40, camera.Position.X);
    }

    [Theory]
    [InlineData(960, 1)]
    [InlineData(1280, 1)]
    [InlineData(1920, 1.5f)]
    public void A_narrow_window_loses_nothing_at_the_sides(int width, float widening)
    {
        using var test = TestEngine.Start(Studio);
        test.Engine.App.ScreenSize = new Int2(width, 720);

        test.Step();

        var edge = test.Get<Camera>().ViewportToWorld(new Vector3(1, 0.5f, 1)).X - 3;
        // At depth 1 half the view's height is the tangent of 10 degrees, half of Near's 20. Times
        // 16/9 that is half the width at 1280 by 720. A 960 window keeps this width, while 1920 by
        // 720 is 1.5 times as wide. Subtracting 3 removes the camera's own X.
        Assert.Equal(float.TanPi(10 / 180f) * 16 / 9 * widening, edge, 0.001f);
    }
}
