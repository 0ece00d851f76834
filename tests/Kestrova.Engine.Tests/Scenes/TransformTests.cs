/*
 * Checks world poses through a hierarchy and a camera's conversion between pixels and the world.
 * Both tests use one scene whose numbers can be worked out by hand, and compare within 0.001 to
 * allow for rounding.
 */
namespace Kestrova.Engine.Tests;

public sealed class TransformTests : IDisposable
{
    private readonly TestEngine _test = TestEngine.Start("""
        Scene Yard:
          children:
            Cart: { at: [10, 0, 0], turn: 90, scale: 2, children: { Jar: { at: [0, 1, 1] } } }
            Shelf: { at: [0, 3, 0], turn: [20, 200, 10], scale: 0.5 }
            Eye: { at: [0, 10, -10], turn: [45, 0, 0], components: { Camera: { fieldOfView: 90 } } }
        """);

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_child_follows_its_parent_and_keeps_its_pose_under_another()
    {
        var (cart, jar) = (_test["Cart"].Transform, _test["Jar"].Transform);
        // The jar's (0, 1, 1) doubles to (0, 2, 2), turns by 90 degrees to (2, 2, 0) and moves by
        // the cart's 10.
        AssertNear(new Vector3(12, 2, 0), jar.Position);

        jar.HasChanged = false;
        // Setting the same position is no change; moving the parent is.
        jar.Position = jar.Position;
        Assert.False(jar.HasChanged);
        cart.Position = Vector3.Zero;
        Assert.True(jar.HasChanged);
        Assert.Throws<InvalidOperationException>(() => cart.SetParent(jar));

        jar.SetParent(_test["Shelf"].Transform);
        AssertNear(new Vector3(2, 2, 0), jar.Position);
        AssertNear(Vector3.UnitX, jar.Forward);
        // The world scale of 2 is kept under a parent of 0.5, so the local scale becomes 4.
        AssertNear(new Vector3(4), jar.LocalScale);
        AssertNear(Vector3.One, jar.ToLocalPoint(jar.ToWorldPoint(Vector3.One)));
    }

    [Fact]
    public void Screen_pixels_count_from_the_bottom_left_and_convert_back_into_the_world()
    {
        var camera = _test.Get<Camera>();
        var point = new Vector3(3, 1, 4);

        // The eye looks down at 45 degrees straight at the origin, √200 away, which is thus the
        // middle of a picture of 1280 by 720. Half the view of 90 degrees is 45, so the ray
        // through the top middle is level.
        AssertNear(new Vector3(640, 360, MathF.Sqrt(200)), camera.WorldToScreen(Vector3.Zero));
        AssertNear(Vector3.UnitZ, camera.RayThrough(new Vector2(640, 720)).Direction);
        Assert.True(camera.WorldToScreen(point) is { X: > 640, Y: > 360 });
        Assert.True(camera.WorldToViewport(new Vector3(0, 20, -20)).Z < 0);
        AssertNear(point, camera.ScreenToWorld(camera.WorldToScreen(point)));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.001f, $"Expected {expected}, but found {actual}.");
}
