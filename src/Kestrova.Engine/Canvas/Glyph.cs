namespace Kestrova.Engine.Canvas;

/// <summary>A letter's picture: what it covers, in ems from the pen, and where it lies in the atlas.</summary>
internal readonly record struct Glyph(Rect Area, Rect Uv);
