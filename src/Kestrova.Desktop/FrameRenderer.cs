namespace Kestrova.Desktop;

/// <summary>Draws a frame: the cameras with a target texture, then the main camera, then the canvas.</summary>
internal sealed class FrameRenderer(GpuDevice gpu, GameEngine engine)
{
    private readonly WorldRenderer _world = new(gpu, engine);
    private readonly RenderSurface _screen = new(gpu);

    public DrawCounts Counts => gpu.Counts;

    public void Draw()
    {
        gpu.Counts = default;
        var size = engine.App.ScreenSize;
        if (engine.Stage.MainCamera is { } camera)
        {
            _screen.Resize(size);
            _world.Draw(camera, _screen);
            _screen.ResolveInto(GpuDevice.WindowFramebuffer);
        }
        else
        {
            gpu.DrawInto(GpuDevice.WindowFramebuffer, size);
            gpu.Clear(Color.Black);
        }
    }
}
