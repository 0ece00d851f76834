/*
 * Holds the four components as plain floats and converts implicitly in both directions, copying
 * each one as it stands: nothing is normalised on the way in or out.
 */
namespace Kestrova.Core;

/// <summary>A <see cref="Quaternion"/> as it is saved.</summary>
public record struct SerializableQuaternion(float X, float Y, float Z, float W)
{
    public SerializableQuaternion(Quaternion rotation)
        : this(rotation.X, rotation.Y, rotation.Z, rotation.W)
    {
    }

    public static implicit operator SerializableQuaternion(Quaternion rotation) => new(rotation);

    public static implicit operator Quaternion(SerializableQuaternion saved) => new(saved.X, saved.Y, saved.Z, saved.W);
}
