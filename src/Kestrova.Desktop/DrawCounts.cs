namespace Kestrova.Desktop;

/// <summary>How much was sent to the graphics driver.</summary>
public readonly record struct DrawCounts(int DrawCalls, int Triangles);
