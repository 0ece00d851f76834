using System.Runtime.InteropServices;

namespace Kestrova.Engine.Canvas;

/// <summary>Everything that the canvases show in one frame, from back to front.</summary>
public sealed class CanvasDrawList
{
    private readonly List<CanvasQuad> _quads = [];

    public CanvasAtlas Atlas { get; } = new();

    public ReadOnlySpan<CanvasQuad> Quads => CollectionsMarshal.AsSpan(_quads);

    internal void Clear() => _quads.Clear();

    internal void Add(in CanvasQuad quad) => _quads.Add(quad);
}
