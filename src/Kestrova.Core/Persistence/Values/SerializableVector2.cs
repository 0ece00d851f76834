/*
 * Holds both components as plain floats and converts implicitly in either direction, so saved
 * state can be assigned without explicit casts.
 */
namespace Kestrova.Core;

/// <summary>A <see cref="Vector2"/> as it is saved.</summary>
public record struct SerializableVector2(float X, float Y)
{
    public SerializableVector2(Vector2 vector)
        : this(vector.X, vector.Y)
    {
    }

    public static implicit operator SerializableVector2(Vector2 vector) => new(vector);

    public static implicit operator Vector2(SerializableVector2 saved) => new(saved.X, saved.Y);
}
