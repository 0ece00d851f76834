namespace Kestrova.Engine.Canvas;

/// <summary>Two triangles to draw, ABC and ACD, whichever way they face.</summary>
/// <param name="Picture">A <see cref="ModelIcon"/>, a <see cref="Texture"/>, or null for the list's atlas.</param>
/// <param name="Color">Multiplies the picture. Its alpha is straight.</param>
/// <param name="Clip">The screen pixels outside which nothing is drawn.</param>
/// <param name="Sharpness">
/// 0 for a plain picture. Otherwise the picture's alpha is a distance, and the quad is its colour with a coverage of
/// <c>clamp((alpha - Edge) * Sharpness + 0.5, 0, 1)</c>.
/// </param>
public readonly record struct CanvasQuad(
    CanvasCorner A,
    CanvasCorner B,
    CanvasCorner C,
    CanvasCorner D,
    object? Picture,
    Color Color,
    Rect Clip,
    float Edge,
    float Sharpness);
