/*
 * Turns coordinates of one space into another, with To choosing the way from the pair of source
 * and target modes. ToScreen, ToViewport and ToWorld are shorthands for it. Screen and viewport
 * differ only by the screen size, while a conversion to or from world needs a camera.
 */
namespace Kestrova.Core;

/// <summary>Converts between world, screen and viewport. Without a camera, the main one is used.</summary>
public static class SpaceCoordinatesConverter
{
    private static Vector2 ScreenSize => GameEngine.Current.App.ScreenSize;

    /// <param name="depth">How far from the camera a world result lies; when negative, the coordinates' own z.</param>
    public static SpaceCoordinates To(
        this SpaceCoordinates coordinates, CoordinateMode target, Camera? camera = null, float depth = -1)
    {
        var (position, source) = coordinates;
        var flat = position.XY();
        // With a position of (100, 50, 7), a depth of -1 keeps z at 7 and a depth of 5 makes it 5.
        // A depth of 0 counts as given. Only the conversions to world read this value.
        var deep = new Vector3(flat, depth >= 0 ? depth : position.Z);
        // The order of the arms matters. Equal modes return first, so even None to None passes and
        // no camera is looked up. World to viewport goes by way of the screen, through one nested
        // call. A source of None with a real target falls to the last arm and throws.
        return (source, target) switch
        {
            _ when source == target => coordinates,
            (CoordinateMode.Viewport, CoordinateMode.World) =>
                SpaceCoordinates.World(OrMain(camera).ViewportToWorld(deep)),
            (CoordinateMode.Screen, CoordinateMode.World) => SpaceCoordinates.World(OrMain(camera).ScreenToWorld(deep)),
            (CoordinateMode.Viewport, CoordinateMode.Screen) => SpaceCoordinates.Screen(ViewportToScreen(flat)),
            (CoordinateMode.World, CoordinateMode.Screen) =>
                SpaceCoordinates.Screen(OrMain(camera).WorldToScreen(position).XY()),
            (CoordinateMode.Screen or CoordinateMode.World, CoordinateMode.Viewport) =>
                SpaceCoordinates.Viewport(ScreenToViewport(coordinates.ToScreen(camera).Position.XY())),
            (_, CoordinateMode.None) =>
                throw new InvalidOperationException($"Cannot convert space coordinates to {target}."),
            _ => throw new NotImplementedException(Enum.IsDefined(target)
                ? $"Conversion of {source} coordinates to {target} is not implemented."
                : $"Conversion of space coordinates to {target} is not implemented."),
        };
    }

    public static SpaceCoordinates ToScreen(this SpaceCoordinates coordinates, Camera? camera = null) =>
        coordinates.To(CoordinateMode.Screen, camera);

    public static SpaceCoordinates ToViewport(this SpaceCoordinates coordinates, Camera? camera = null) =>
        coordinates.To(CoordinateMode.Viewport, camera);

    public static SpaceCoordinates ToWorld(
        this SpaceCoordinates coordinates, Camera? camera = null, float depth = -1) =>
        coordinates.To(CoordinateMode.World, camera, depth);

    /// <summary>
    /// Scales each axis by itself: (0.5, 0.25) on a 1920 by 1080 screen is (960, 270).
    /// ScreenToViewport is the inverse.
    /// </summary>
    public static Vector2 ViewportToScreen(Vector2 viewport) => viewport * ScreenSize;

    public static Vector2 ScreenToViewport(Vector2 screen) => screen / ScreenSize;

    /// <summary>
    /// Called only from the arms that involve world space, so screen and viewport convert into each
    /// other even when the stage has no camera.
    /// </summary>
    private static Camera OrMain(Camera? camera) =>
        camera ?? GameEngine.Current.Stage.MainCamera
        ?? throw new InvalidOperationException("There is no camera to convert the coordinates with.");
}
