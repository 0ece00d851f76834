/*
 * Owns an off-screen framebuffer whose colour and depth storage is replaced when the size changes.
 * Resize must have given it a size before Begin binds and clears it; ResolveInto then copies the
 * finished picture out. TryAllocate binds the framebuffer and has Attach size both buffers from
 * Size.
 */
namespace Kestrova.Desktop;

/// <summary>A colour and a depth buffer to draw the world into, multisampled if the driver can.</summary>
internal sealed class RenderSurface(GpuDevice gpu)
{
    private const int WantedSamples = 4;

    private readonly GL _gl = gpu.Gl;
    private readonly uint _framebuffer = gpu.Gl.GenFramebuffer();
    private readonly uint _color = gpu.Gl.GenRenderbuffer();
    private readonly uint _depth = gpu.Gl.GenRenderbuffer();

    public Int2 Size { get; private set; }

    public void Resize(Int2 size)
    {
        // Size starts at zero, so the first call with a real size allocates; later calls with the
        // same size cost nothing.
        if (size == Size)
        {
            return;
        }

        // Attach reads Size, so it has to be set before the allocation.
        Size = size;
        if (!TryAllocate(WantedSamples))
        {
            TryAllocate(samples: 0);
        }
    }

    public void Begin(Color background)
    {
        gpu.DrawInto(_framebuffer, Size);
        gpu.Clear(background);
    }

    /// <summary>Copies the picture to a framebuffer of the same size.</summary>
    public void ResolveInto(uint framebuffer) => gpu.Copy(_framebuffer, Size, framebuffer, default, Size);

    private bool TryAllocate(uint samples)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, _framebuffer);
        Attach(_color, FramebufferAttachment.ColorAttachment0, InternalFormat.Rgba8, samples);
        Attach(_depth, FramebufferAttachment.DepthAttachment, InternalFormat.DepthComponent24, samples);
        // Storage that the driver refuses shows as a GL error, and attachments that don't work
        // together as an incomplete status. Either makes Resize try again without multisampling.
        return _gl.GetError() == GLEnum.NoError
            && _gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer) == GLEnum.FramebufferComplete;
    }

    private void Attach(uint buffer, FramebufferAttachment attachment, InternalFormat format, uint samples)
    {
        const RenderbufferTarget Target = RenderbufferTarget.Renderbuffer;
        _gl.BindRenderbuffer(Target, buffer);
        _gl.RenderbufferStorageMultisample(Target, samples, format, (uint)Size.X, (uint)Size.Y);
        _gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, Target, buffer);
    }
}
