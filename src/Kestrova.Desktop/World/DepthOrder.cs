/*
 * Collects index and depth pairs in two parallel lists, which Sorted orders together.
 */
using System.Runtime.InteropServices;

namespace Kestrova.Desktop;

/// <summary>Indices of things to draw, to be read back by rising depth.</summary>
internal sealed class DepthOrder
{
    private readonly List<int> _indices = [];
    private readonly List<float> _depths = [];

    public void Clear()
    {
        _indices.Clear();
        _depths.Clear();
    }

    public void Add(int index, float depth)
    {
        _indices.Add(index);
        _depths.Add(depth);
    }

    public ReadOnlySpan<int> Sorted()
    {
        var indices = CollectionsMarshal.AsSpan(_indices);
        // Sorts the depths in place and moves the indices along. The returned span views the list
        // itself, so use it before the next Add or Clear.
        CollectionsMarshal.AsSpan(_depths).Sort(indices);
        return indices;
    }
}
