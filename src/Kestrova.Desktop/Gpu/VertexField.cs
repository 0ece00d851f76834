namespace Kestrova.Desktop;

/// <summary>One input of a vertex shader: some floats, or a <see cref="PackedColor"/>.</summary>
internal readonly record struct VertexField(int Count, VertexAttribPointerType Type = VertexAttribPointerType.Float)
{
    public static VertexField Color => new(4, VertexAttribPointerType.UnsignedByte);

    public int Bytes => Type == VertexAttribPointerType.Float ? Count * sizeof(float) : Count;
}
