namespace Kestrova.Engine.Canvas;

/// <summary>A letter's distance field, with rows from the top. It is empty for a blank.</summary>
internal sealed record LetterField(byte[] Distances, int Width, int Height, Rect Area);
