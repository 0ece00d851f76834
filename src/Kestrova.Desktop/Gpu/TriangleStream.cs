namespace Kestrova.Desktop;

/// <summary>Collects triangles and sends them off in one draw call. It grows to its largest load and stays so.</summary>
internal sealed unsafe class TriangleStream<TVertex>
    where TVertex : unmanaged
{
    private readonly GpuDevice _gpu;
    private readonly uint _layout;
    private readonly uint _vertexBuffer;
    private TVertex[] _vertices = [];
    private int[] _indices = [];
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

    /// <summary>Adds triangles, and returns the room for the vertices that their indices count from 0.</summary>
    /// <param name="mirrored">Turns every triangle to face the other way.</param>
    public Span<TVertex> Add(int vertexCount, ReadOnlySpan<int> indices, bool mirrored = false)
    {
        var first = _vertexCount;
        var added = Extend(ref _indices, ref _indexCount, indices.Length);
        for (var i = 0; i < added.Length; i++)
        {
            added[i] = indices[i] + first;
        }

        if (mirrored)
        {
            added.Reverse();
        }

        return Extend(ref _vertices, ref _vertexCount, vertexCount);
    }

    /// <summary>Adds a quad whose corners run clockwise.</summary>
    public void AddQuad(TVertex a, TVertex b, TVertex c, TVertex d)
    {
        var corners = Add(4, [0, 1, 2, 0, 2, 3]);
        (corners[0], corners[1], corners[2], corners[3]) = (a, b, c, d);
    }

    /// <summary>Draws what was added with the program in use, and starts afresh.</summary>
    public void Flush()
    {
        if (_indexCount > 0)
        {
            var gl = _gpu.Gl;
            gl.BindVertexArray(_layout);
            gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertexBuffer);
            gl.BufferData<TVertex>(BufferTargetARB.ArrayBuffer, _vertices.AsSpan(0, _vertexCount), BufferUsageARB.StreamDraw);
            gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, _indices.AsSpan(0, _indexCount), BufferUsageARB.StreamDraw);
            gl.DrawElements(PrimitiveType.Triangles, (uint)_indexCount, DrawElementsType.UnsignedInt, null);
            _gpu.Counts = new DrawCounts(_gpu.Counts.DrawCalls + 1, _gpu.Counts.Triangles + (_indexCount / 3));
        }

        _vertexCount = _indexCount = 0;
    }

    private static Span<T> Extend<T>(ref T[] items, ref int count, int more)
    {
        if (count + more > items.Length)
        {
            Array.Resize(ref items, (count + more) * 2);
        }

        count += more;
        return items.AsSpan(count - more, more);
    }
}
