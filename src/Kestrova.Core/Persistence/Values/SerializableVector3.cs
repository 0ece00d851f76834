/*
 * Holds three plain floats and converts implicitly in either direction, which lets
 * SerializableTransformState pass and assign transform positions directly.
 */
namespace Kestrova.Core;

/// <summary>A <see cref="Vector3"/> as it is saved.</summary>
public record struct SerializableVector3(float X, float Y, float Z)
{
    public SerializableVector3(Vector3 vector)
        : this(vector.X, vector.Y, vector.Z)
    {
    }

    public static implicit operator SerializableVector3(Vector3 vector) => new(vector);

    public static implicit operator Vector3(SerializableVector3 saved) => new(saved.X, saved.Y, saved.Z);
}
