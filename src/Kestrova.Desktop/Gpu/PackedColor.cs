/*
 * Turns a float colour into four bytes in one uint, clamping to 0 to 1 and rounding to the nearest
 * of 256 steps.
 */
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Kestrova.Desktop;

/// <summary>Red, green, blue and alpha in a byte each.</summary>
internal readonly record struct PackedColor(uint Bytes)
{
    /// <summary>
    /// Alpha is 1 before the multiplication, so it ends as A and not as A squared.
    /// </summary>
    public static PackedColor Premultiplied(Color color) => From((color with { A = 1 }).ToVector() * color.A);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static PackedColor From(Vector4 rgba)
    {
        var scaled = Vector4.ClampNative(rgba, Vector4.Zero, Vector4.One) * 255;
        var wide = Vector128.ConvertToInt32Native((scaled + new Vector4(0.5f)).AsVector128()).AsByte();
        // Takes bytes 0, 4, 8 and 12, the low byte of each int, so red lands lowest: opaque red
        // becomes 0xFF0000FF.
        var lowBytes = Vector128.Create(0x0C080400u).AsByte();
        return new PackedColor(Vector128.Shuffle(wide, lowBytes).AsUInt32().ToScalar());
    }
}
