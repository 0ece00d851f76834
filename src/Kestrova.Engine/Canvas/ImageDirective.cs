namespace Kestrova.Engine.Canvas;

/// <summary><c>image:</c> is short for a rectangle with the component <see cref="Image"/>.</summary>
internal sealed class ImageDirective : CanvasDirective<Image>;
