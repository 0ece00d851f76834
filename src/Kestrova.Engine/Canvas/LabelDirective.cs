namespace Kestrova.Engine.Canvas;

/// <summary><c>label:</c> is short for a rectangle with the component <see cref="Label"/>.</summary>
internal sealed class LabelDirective : CanvasDirective<Label>;
