/*
 * Copies position and rotation out of a transform and back, through the implicit conversions of
 * the saved types. The value does not record its space, so pair World with ApplyWorld and Local
 * with ApplyLocal. Scale is left out.
 */
namespace Kestrova.Core;

/// <summary>A transform's position and rotation as they are saved.</summary>
public record struct SerializableTransformState(SerializableVector3 Position, SerializableQuaternion Rotation)
{
    public static SerializableTransformState World(Transform transform) => new(transform.Position, transform.Rotation);

    public static SerializableTransformState Local(Transform transform) =>
        new(transform.LocalPosition, transform.LocalRotation);

    public readonly void ApplyWorld(Transform transform)
    {
        transform.Position = Position;
        transform.Rotation = Rotation;
    }

    public readonly void ApplyLocal(Transform transform)
    {
        transform.LocalPosition = Position;
        transform.LocalRotation = Rotation;
    }
}
