/*
 * Covers conversion between world, screen and viewport coordinates, along with the components that
 * depend on cameras and transforms: change notifiers, lookers and screen-sized textures. All tests
 * use one scene whose main camera, Eye, looks along Z from -10, so a point at Z 0 lies at depth
 * 10. The expected positions follow from that layout.
 */
namespace Kestrova.Core.Tests;

public sealed class SpaceTests : IDisposable
{
    private readonly TestEngine _test = TestEngine.Start("""
        DynamicRenderTexture Half: 0.5
        Scene Field:
          children:
            Eye: { at: [0, 0, -10], components: { Camera: {}, CameraTransformer: {} } }
            Mirror: { components: { Camera: {}, CameraDynamicTexture: Half } }
            Sign: { at: [0, 0, 5], components: { CameraLooker: {} } }
            Dog: { at: [3, 0, 5], components: { LookAtObject: Sign } }
            Loose: { rect: 10 }
            Canvas:
              components: { CanvasRoot: {} }
              children: { Picture: { rect: 10, components: { RawImage: {}, RawImageDynamicTexture: Half } } }
        """);

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_point_goes_round_the_three_spaces_given_its_depth()
    {
        var world = SpaceCoordinates.World(new Vector3(1, 2, 0));

        var screen = world.ToScreen();
        var viewport = screen.ToViewport();

        // Going to the screen drops the depth. The way back therefore needs it again, either as an
        // argument or added to Z as below.
        Assert.Equal(0, screen.Position.Z);
        Assert.Equal(viewport, world.ToViewport());
        Assert.Equal(world, viewport.ToWorld(depth: 10));
        Assert.Equal(world, (screen + new Vector3(0, 0, 10)).ToWorld());
        Assert.Equal(SpaceCoordinates.ScreenCenter, SpaceCoordinates.Viewport(new Vector2(0.5f)).ToScreen());
        // The mode is part of equality, so equal numbers in different spaces are different
        // coordinates.
        Assert.NotEqual(world, new SpaceCoordinates(world.Position, CoordinateMode.Screen));
    }

    /// <summary>
    /// The integers are cast to CoordinateMode: 0 is None, 1 is World, and 3 has no name, so the
    /// message shows the bare number.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "Cannot convert space coordinates to None.")]
    [InlineData(0, 1, "Conversion of None coordinates to World is not implemented.")]
    [InlineData(1, 3, "Conversion of space coordinates to 3 is not implemented.")]
    public void Conversions_without_meaning_say_so(int from, int to, string message)
    {
        var coordinates = new SpaceCoordinates(Vector3.Zero, (CoordinateMode)from);

        Assert.Equal(message, Record.Exception(() => coordinates.To((CoordinateMode)to)).Message);
    }

    [Fact]
    public void Elements_are_on_the_screen_and_everything_else_is_in_the_world()
    {
        _test.Step();

        Assert.Equal(SpaceCoordinates.World(new Vector3(3, 0, 5)), SpaceCoordinates.FromObject(_test["Dog"]));
        Assert.Equal(SpaceCoordinates.ScreenCenter, SpaceCoordinates.FromObject(_test.Get<RawImage>()));
        // Loose has a rect but no canvas above it, so it has no place on the screen and does not
        // fall back to the world.
        Assert.Throws<InvalidOperationException>(() => SpaceCoordinates.FromObject(_test["Loose"]));
        Assert.Throws<NotImplementedException>(() => SpaceCoordinates.FromObject("Dog"));
    }

    [Fact]
    public void Moves_are_reported_once_a_frame_and_earlier_ones_not_at_all()
    {
        var eye = _test.Get<CameraTransformer>();
        var (notified, moved) = (0, 0);
        // With fireOnStart off, neither the start nor the two frames before the moves may add to
        // the count.
        TransformChangeNotifier.For(eye, fireOnStart: false).OnTransformChanged.Add(_ => notified++);
        eye.OnPositionChanged.Add(_ => moved++);
        _test.Step(2);

        // Two moves before the same step are merged into one report, and the frames after it add
        // none.
        eye.Move(Vector3.One);
        eye.Move(Vector3.UnitX);
        _test.Step(3);

        Assert.Equal((1, 1), (notified, moved));
    }

    [Fact]
    public void Lookers_face_the_main_camera_or_their_target()
    {
        _test.Step();

        // Sign at Z 5 faces Eye at Z -10, hence minus Z. Dog at X 3 faces Sign at X 0 on the same
        // Z, hence minus X.
        Assert.True(_test["Sign"].Transform.Forward.IsNear(-Vector3.UnitZ));
        Assert.True(_test["Dog"].Transform.Forward.IsNear(-Vector3.UnitX));
    }

    [Fact]
    public void A_dynamic_texture_is_shared_until_the_screen_changes_size()
    {
        // The mirror's camera and the picture both name the asset Half, so they must hold the same
        // texture object.
        var first = _test.Get<Camera>("Mirror").TargetTexture!;
        Assert.Same(first, _test.Get<RawImage>().Texture);

        // Half of 1081 by 2341 is 540.5 by 1170.5, which gives a texture of 540 by 1170. The old
        // texture is destroyed, so users have to take the new one.
        _test.Engine.App.ScreenSize = new Int2(1081, 2341);
        var second = _test.Asset<DynamicRenderTexture>("Half").RenderTexture;

        Assert.Equal((540, 1170, true), (second.Width, second.Height, first.IsDestroyed));
        Assert.Equal(SpaceCoordinates.Screen(new Vector2(540, 1170)), SpaceCoordinates.ScreenCenter);
    }
}
