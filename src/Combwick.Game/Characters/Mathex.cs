/*
 * Maps linearly, with a clamped form that limits the input before using the unclamped one.
 */
namespace Combwick;

/// <summary>Maps a number from one range to another.</summary>
public static class Mathex
{
    /// <summary>
    /// From 0..10 to 0..100, 5 gives 50 and 15 gives 150.
    /// </summary>
    public static float ScaleUnclamped(float x, float inMin, float inMax, float outMin, float outMax) =>
        ((x - inMin) * (outMax - outMin) / (inMax - inMin)) + outMin;

    /// <summary>
    /// With the same ranges, 15 is first cut to 10 and gives 100.
    /// </summary>
    public static float ScaleClamped(float x, float inMin, float inMax, float outMin, float outMax) =>
        ScaleUnclamped(MathF.Max(MathF.Min(x, inMax), inMin), inMin, inMax, outMin, outMax);
}
