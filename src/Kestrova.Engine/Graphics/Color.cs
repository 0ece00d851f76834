/*
 * Parses colours from content and does arithmetic on them through Vector4. Read splits the text
 * with one pattern, takes the base colour from hex digits or a palette, then applies brightness
 * and opacity. Only Brightened limits its result, and only from above, so the other operations can
 * leave the range from 0 to 1.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Kestrova.Engine.Graphics;

/// <summary>
/// An sRGB colour with straight alpha, each part from 0 to 1. Content writes "#RRGGBB", "#RRGGBBAA" or a name from a
/// <see cref="Palette"/>, then optionally a brightness ("honey * 0.8") and an opacity ("ink 40%").
/// </summary>
public readonly partial record struct Color(float R, float G, float B, float A = 1) : IContentValue<Color>
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    /// <summary>
    /// Blends alpha like the other parts and does not clamp t.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => From(Vector4.Lerp(from.ToVector(), to.ToVector(), t));

    public static Color From(Vector4 rgba) => new(rgba.X, rgba.Y, rgba.Z, rgba.W);

    public static Color operator *(Color a, Color b) => From(a.ToVector() * b.ToVector());

    public static Color Read(ContentNode node, ContentReader reader)
    {
        // Text that does not match has no hex group, so it goes on to the palette lookup, which
        // faults the node when nothing is found.
        var parts = Syntax().Match(node.Text).Groups;
        var color = parts["hex"].Success
            ? FromHex(parts["hex"].Value)
            : Palette.Find(reader.Library, parts["name"].Value) ?? throw node.Fault($"'{node.Text}' is not a colour");
        // Opacity scales the alpha that the colour already has, and brightness leaves alpha alone:
        // "#FF8000 * 0.5 40%" gives about (0.5, 0.25, 0, 0.4).
        var alpha = color.A * Number(parts["opacity"], 100) / 100;
        return color.Brightened(Number(parts["brightness"], 1)) with { A = alpha };
    }

    public Vector4 ToVector() => new(R, G, B, A);

    public Color Brightened(float factor) =>
        new(MathF.Min(R * factor, 1), MathF.Min(G * factor, 1), MathF.Min(B * factor, 1), A);

    private static Color FromHex(string digits)
    {
        // Six digits are padded with FF, which makes the colour opaque.
        var bytes = Convert.FromHexString(digits.PadRight(8, 'F'));
        return From(new Vector4(bytes[0], bytes[1], bytes[2], bytes[3]) / 255);
    }

    /// <summary>
    /// The invariant culture keeps the point a decimal sign on every machine.
    /// </summary>
    private static float Number(Group group, float otherwise) =>
        group.Success ? float.Parse(group.ValueSpan, CultureInfo.InvariantCulture) : otherwise;

    [GeneratedRegex(
        @"^(#(?<hex>([0-9a-fA-F]{2}){3,4})|(?<name>[\w-]+))( ?\* ?(?<brightness>\d*\.?\d+))?( (?<opacity>\d+)%)?$")]
    private static partial Regex Syntax();
}
