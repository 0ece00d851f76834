namespace Kestrova.Core;

/// <summary>A position together with the space in which it is measured.</summary>
public readonly record struct SpaceCoordinates(Vector3 Position, CoordinateMode Mode)
{
    public static SpaceCoordinates Invalid => default;

    public static SpaceCoordinates ScreenCenter
    {
        get
        {
            var (width, height) = GameEngine.Current.App.ScreenSize;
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

    public static SpaceCoordinates CameraCenter(Camera camera) =>
        Screen(camera.ViewportToScreen(new Vector3(0.5f, 0.5f, 0)).XY());

    public SpaceCoordinates Translate(Vector3 offset) => WithPosition(Position + offset);

    public SpaceCoordinates WithPosition(Vector3 position) => new(position, Mode);

    public bool Equals(SpaceCoordinates other) => Mode == other.Mode && Position.IsNear(other.Position);

    public override int GetHashCode() => HashCode.Combine(Mode, Position);
}
