namespace Kestrova.Engine.Canvas;

/// <summary>A letter or an inline sprite, with its width in ems.</summary>
internal readonly record struct TextPiece(char Letter, float Width, Sprite? Sprite = null);
