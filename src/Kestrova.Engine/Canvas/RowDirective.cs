namespace Kestrova.Engine.Canvas;

/// <summary><c>row:</c> is short for a rectangle with the component <see cref="RowLayout"/>.</summary>
internal sealed class RowDirective : CanvasDirective<RowLayout>;
