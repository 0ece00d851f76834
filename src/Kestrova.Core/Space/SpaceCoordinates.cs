/*
 * Ties a position to its space, so that a pixel position is not mistaken for a world one. Values
 * come from the factories for each space or from FromObject, which inspects a scene object.
 * Shifting keeps the space, and SpaceCoordinatesConverter changes it.
 */
namespace Kestrova.Core;

/// <summary>A position together with the space in which it is measured.</summary>
public readonly record struct SpaceCoordinates(Vector3 Position, CoordinateMode Mode)
{
    /// <summary>
    /// The default value has mode None, which is what IsInvalid tests, and a zero position.
    /// </summary>
    public static SpaceCoordinates Invalid => default;

    public static SpaceCoordinates ScreenCenter
    {
        get
        {
            var (width, height) = GameEngine.Current.App.ScreenSize;
            // Whole-number division drops a half pixel: a width of 1365 gives 682.
            return Screen(new Int2(width / 2, height / 2));
        }
    }

    public bool IsInvalid => Mode == CoordinateMode.None;

    public static SpaceCoordinates operator +(SpaceCoordinates coordinates, Vector3 offset) =>
        coordinates.Translate(offset);

    public static SpaceCoordinates operator -(SpaceCoordinates coordinates, Vector3 offset) =>
        coordinates.Translate(-offset);

    public static SpaceCoordinates World(Vector3 position) => new(position, CoordinateMode.World);

    public static SpaceCoordinates Screen(Vector2 position) => new(new Vector3(position, 0), CoordinateMode.Screen);

    public static SpaceCoordinates Viewport(Vector2 position) => new(new Vector3(position, 0), CoordinateMode.Viewport);

    /// <summary>
    /// The middle of what this camera shows, which need not be ScreenCenter if the camera covers
    /// only part of the screen.
    /// </summary>
    public static SpaceCoordinates CameraCenter(Camera camera) =>
        Screen(camera.ViewportToScreen(new Vector3(0.5f, 0.5f, 0)).XY());

    /// <summary>Where a component or object is: on the screen for a canvas element, else in the world.</summary>
    /// <param name="rectPosition">Picks the point of a rectangle that is passed itself, not through its object.</param>
    public static SpaceCoordinates FromObject(object? source, Func<CanvasRect, Vector2>? rectPosition = null) =>
        source switch
        {
            CanvasRect rect when rect.FindInParents<CanvasRoot>() is null =>
                throw new InvalidOperationException($"The parent canvas of the rectangle '{rect}' was not found."),
            CanvasRect rect => Screen((rectPosition ?? GetScreenCenterOfRectangle)(rect)),
            Transform transform => transform.Find<CanvasRect>() is { } rect
                ? FromObject(rect, rectPosition)
                : World(transform.Position),
            _ => FromObject(SceneObjectUtils.GetTransform(source) ?? throw new NotImplementedException()),
        };

    /// <summary>
    /// Takes the transform's position as screen pixels as it stands, without a canvas or camera
    /// conversion. FromObject uses it when no other picker is given.
    /// </summary>
    public static Vector2 GetScreenCenterOfRectangle(CanvasRect rect) => rect.Transform.Position.XY();

    /// <summary>
    /// The offset counts in the units of the current mode: an x of 0.1 is a tenth of the screen's
    /// width in Viewport, but a tenth of a pixel in Screen.
    /// </summary>
    public SpaceCoordinates Translate(Vector3 offset) => WithPosition(Position + offset);

    public SpaceCoordinates WithPosition(Vector3 position) => new(position, Mode);

    /// <summary>
    /// The record's == and != operators use this too, so positions that are merely near count as
    /// equal. The modes must match exactly: one point expressed in two spaces is not equal.
    /// </summary>
    public bool Equals(SpaceCoordinates other) => Mode == other.Mode && Position.IsNear(other.Position);

    public override int GetHashCode() => HashCode.Combine(Mode, Position);
}
