namespace Kestrova.Engine.Canvas;

/// <summary>The pieces from <c>Start</c> up to <c>End</c> that make one line, and its width in ems.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);
