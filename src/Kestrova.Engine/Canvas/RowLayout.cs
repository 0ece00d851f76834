namespace Kestrova.Engine.Canvas;

/// <summary>Lines its children up from left to right.</summary>
public sealed class RowLayout() : LineLayout(Axis.X);
