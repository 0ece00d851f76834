namespace Kestrova.Engine.Graphics;

/// <summary>A texture whose pixels can be read and set. What is set shows once it is applied.</summary>
public class PixelTexture : Texture
{
    [Editable] private Int2 _size = new(64, 64);

    /// <summary>The colour of every pixel at first.</summary>
    [Editable] private Color _fill = Color.Clear;

    private Color[]? _pixels;

    public override int Width => _size.X;

    public override int Height => _size.Y;

    /// <summary>Row after row, from the bottom.</summary>
    public Span<Color> Pixels => _pixels ??= [.. Enumerable.Repeat(_fill, Width * Height)];

    /// <summary>Rises with every <see cref="Apply"/>, so that a renderer can tell when to look again.</summary>
    public int Version { get; private set; }

    public ref Color this[int x, int y] => ref Pixels.Slice(y * Width, Width)[x];

    public void Apply() => Version++;
}
