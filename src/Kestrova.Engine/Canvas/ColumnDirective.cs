namespace Kestrova.Engine.Canvas;

/// <summary><c>column:</c> is short for a rectangle with the component <see cref="ColumnLayout"/>.</summary>
internal sealed class ColumnDirective : CanvasDirective<ColumnLayout>;
