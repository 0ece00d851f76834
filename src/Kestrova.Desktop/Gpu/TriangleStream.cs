using System.Runtime.CompilerServices;

namespace Kestrova.Desktop;

/// <summary>Collects triangles and sends them off in few draw calls. Set the program up before adding any.</summary>
internal sealed unsafe class TriangleStream<TVertex>
    where TVertex : unmanaged
{
    /// <summary>Larger batches save next to nothing, and cost memory both here and in the driver.</summary>
    private const int BatchVertices = 8192;

    private readonly GpuDevice _gpu;
    private readonly uint _layout;
    private readonly uint _vertexBuffer;
    private TVertex[] _vertices = [];
    private int[] _indices = [];
    private int _firstVertex;
    private int _vertexCount;
    private int _indexCount;

    /// <param name="fields">The vertex's fields, in the order of the shader's input locations.</param>
    public TriangleStream(GpuDevice gpu, params ReadOnlySpan<VertexField> fields)
    {
        _gpu = gpu;
        var gl = gpu.Gl;
        gl.BindVertexArray(_layout = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer = gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, gl.GenBuffer());
        var (location, offset) = (0u, 0);
        foreach (var field in fields)
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location++, field.Count, field.Type, true, (uint)sizeof(TVertex), (void*)offset);
            offset += field.Bytes;
        }
    }

    /// <summary>Makes room for the vertices of the next triangles.</summary>
    public Span<TVertex> AddVertices(int count)
    {
        if (_vertexCount + count > BatchVertices)
        {
            // The driver can draw this batch while the next is put together.
            Flush();
            _gpu.Gl.Flush();
        }

        _firstVertex = _vertexCount;
        return Extend(ref _vertices, ref _vertexCount, count);
    }

    /// <summary>Adds a triangle through three of the vertices added last.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void AddTriangle(int a, int b, int c)
    {
        var corners = Extend(ref _indices, ref _indexCount, 3);
        (corners[0], corners[1], corners[2]) = (_firstVertex + a, _firstVertex + b, _firstVertex + c);
    }

    public void AddQuad(TVertex a, TVertex b, TVertex c, TVertex d)
    {
        var corners = AddVertices(4);
        (corners[0], corners[1], corners[2], corners[3]) = (a, b, c, d);
        AddTriangle(0, 1, 2);
        AddTriangle(0, 2, 3);
    }

    /// <summary>Draws what was added with the program in use, and starts afresh.</summary>
    public void Flush()
    {
        if (_indexCount > 0)
        {
            var gl = _gpu.Gl;
            gl.BindVertexArray(_layout);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer);
            Send<TVertex>(BufferTargetARB.ArrayBuffer, _vertices.AsSpan(0, _vertexCount));
            Send<int>(BufferTargetARB.ElementArrayBuffer, _indices.AsSpan(0, _indexCount));
            gl.DrawElements(PrimitiveType.Triangles, (uint)_indexCount, DrawElementsType.UnsignedInt, null);
            _gpu.Counts = new DrawCounts(_gpu.Counts.DrawCalls + 1, _gpu.Counts.Triangles + (_indexCount / 3));
        }

        _vertexCount = _indexCount = 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Span<T> Extend<T>(ref T[] items, ref int count, int more)
    {
        if (count + more > items.Length)
        {
            Array.Resize(ref items, (count + more) * 3 / 2);
        }

        count += more;
        return items.AsSpan(count - more, more);
    }

    private void Send<T>(BufferTargetARB buffer, ReadOnlySpan<T> items)
        where T : unmanaged => _gpu.Gl.BufferData(buffer, items, BufferUsageARB.StreamDraw);
}
