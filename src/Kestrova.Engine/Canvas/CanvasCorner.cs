namespace Kestrova.Engine.Canvas;

/// <summary>A corner of a quad.</summary>
/// <param name="Position">Screen pixels from the bottom left.</param>
/// <param name="Uv">From 0 to 1 across the quad's picture, from its bottom left.</param>
public readonly record struct CanvasCorner(Vector2 Position, Vector2 Uv);
