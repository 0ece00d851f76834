/*
 * Wraps the OpenGL context and the state shared by drawing code. DrawInto selects the target that
 * Clear then acts on, and Use sets depth and blending for what is drawn next. The blend function
 * is set once at construction, so Use need only turn blending on or off.
 */
namespace Kestrova.Desktop;

/// <summary>The OpenGL context, with the few states that the renderers switch between.</summary>
internal sealed class GpuDevice
{
    public const uint WindowFramebuffer = 0;

    public GpuDevice(GL gl)
    {
        Gl = gl;

        // Every shader writes colours that are already multiplied by their alpha.
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
    }

    public GL Gl { get; }

    /// <summary>
    /// FrameRenderer resets this as each frame begins.
    /// </summary>
    public DrawCounts Counts { get; set; }

    public void DrawInto(uint framebuffer, Int2 size)
    {
        Gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        Gl.Viewport(0, 0, (uint)size.X, (uint)size.Y);
    }

    public void Clear(Color color)
    {
        // OpenGL clears depth only while depth writes are on, and Use leaves them off for all but
        // solids.
        Gl.DepthMask(true);
        // Multiplied by alpha to suit the blend function: red 1 at alpha 0.5 is stored as 0.5.
        Gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        Gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit);
    }

    /// <summary>Copies a whole picture into a part of another.</summary>
    public void Copy(uint from, Int2 fromSize, uint to, Int2 corner, Int2 size)
    {
        // This leaves separate read and draw framebuffers bound, so call DrawInto before drawing
        // elsewhere.
        Gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        Gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        Gl.BlitFramebuffer(
            0, 0, fromSize.X, fromSize.Y, corner.X, corner.Y, corner.X + size.X, corner.Y + size.Y,
            ClearBufferMask.ColorBufferBit,
            size == fromSize ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear);
    }

    public void Use(DrawMode mode)
    {
        Switch(EnableCap.DepthTest, mode != DrawMode.Flat);
        Switch(EnableCap.Blend, mode != DrawMode.Solid);
        // See-through surfaces are tested against depth but do not write it, so they cannot hide
        // what is drawn after them.
        Gl.DepthMask(mode == DrawMode.Solid);
    }

    public void Switch(EnableCap capability, bool on)
    {
        if (on)
        {
            Gl.Enable(capability);
        }
        else
        {
            Gl.Disable(capability);
        }
    }
}
