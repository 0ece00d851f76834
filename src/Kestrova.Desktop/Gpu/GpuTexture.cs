/*
 * Owns a texture, colour or depth, and a framebuffer made only when first asked for. The
 * constructor allocates storage through Store, which can later replace both size and pixels, while
 * StoreRows overwrites rows within the present size. These calls bind to unit 0 and displace the
 * texture bound there.
 */
namespace Kestrova.Desktop;

/// <summary>A smoothly filtered picture in the driver's memory.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private const TextureTarget Flat = TextureTarget.Texture2D;

    private readonly GL _gl;
    private readonly InternalFormat _format;
    /// <summary>
    /// Zero until first needed; OpenGL never hands out zero as a new name.
    /// </summary>
    private uint _framebuffer;

    public GpuTexture(
        GpuDevice gpu, InternalFormat format, Int2 size, TextureWrapMode wrap = TextureWrapMode.ClampToEdge)
    {
        _gl = gpu.Gl;
        _format = format;
        Handle = _gl.GenTexture();
        // An empty span pins to a null pointer, so OpenGL allocates the storage without reading
        // pixels. It also binds the texture, which Set relies on.
        Store<byte>(size, []);
        // OpenGL's default filter expects mipmaps, and none are made here.
        Set(TextureParameterName.TextureMinFilter, (int)TextureMinFilter.Linear);
        Set(TextureParameterName.TextureMagFilter, (int)TextureMagFilter.Linear);
        Set(TextureParameterName.TextureWrapS, (int)wrap);
        Set(TextureParameterName.TextureWrapT, (int)wrap);
        if (IsDepth)
        {
            // Sampling through a shadow sampler then yields the result of a depth comparison
            // instead of the stored depth.
            Set(TextureParameterName.TextureCompareMode, (int)TextureCompareMode.CompareRefToTexture);
        }
    }

    public uint Handle { get; }

    public Int2 Size { get; private set; }

    /// <summary>The framebuffer that draws into this texture.</summary>
    public uint Framebuffer => _framebuffer != 0 ? _framebuffer : _framebuffer = CreateFramebuffer();

    private bool IsDepth => _format == InternalFormat.DepthComponent32f;

    public void Bind(int unit)
    {
        _gl.ActiveTexture(TextureUnit.Texture0 + unit);
        _gl.BindTexture(Flat, Handle);
    }

    /// <summary>Replaces the picture: a byte a channel, rows from the bottom. No pixels leave it undefined.</summary>
    public void Store<T>(Int2 size, ReadOnlySpan<T> pixels)
        where T : unmanaged
    {
        Size = size;
        Bind(0);
        var layout = IsDepth ? PixelFormat.DepthComponent : PixelFormat.Rgba;
        fixed (T* first = pixels)
        {
            _gl.TexImage2D(Flat, 0, _format, (uint)size.X, (uint)size.Y, 0, layout, PixelType.UnsignedByte, first);
        }
    }

    /// <summary>
    /// Needs four bytes a pixel across the full width: 2 rows of a 512-wide texture take 4096
    /// bytes. The rows must lie within Size.
    /// </summary>
    public void StoreRows(int first, int count, ReadOnlySpan<byte> pixels)
    {
        Bind(0);
        _gl.TexSubImage2D(
            Flat, 0, 0, first, (uint)Size.X, (uint)count, PixelFormat.Rgba, PixelType.UnsignedByte, pixels);
    }

    public void Dispose()
    {
        // OpenGL ignores a zero name, so a framebuffer that was never made needs no check.
        _gl.DeleteFramebuffer(_framebuffer);
        _gl.DeleteTexture(Handle);
    }

    private void Set(TextureParameterName name, int value) => _gl.TexParameter(Flat, name, value);

    private uint CreateFramebuffer()
    {
        var framebuffer = _gl.GenFramebuffer();
        var attachment = IsDepth ? FramebufferAttachment.DepthAttachment : FramebufferAttachment.ColorAttachment0;
        // The new framebuffer stays bound, so the first read of Framebuffer changes the current
        // target.
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        _gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, attachment, Flat, Handle, 0);
        if (IsDepth)
        {
            // With no colour attachment, OpenGL 3.3 counts the framebuffer as complete only when
            // no colour buffer is selected.
            _gl.DrawBuffer(DrawBufferMode.None);
            _gl.ReadBuffer(ReadBufferMode.None);
        }

        return framebuffer;
    }
}
