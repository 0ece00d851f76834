namespace Kestrova.Desktop;

/// <summary>Draws a frame: the cameras with a target texture, then the main camera, then the canvas.</summary>
internal sealed class FrameRenderer
{
    private readonly GpuDevice _gpu;
    private readonly GameEngine _engine;
    private readonly TextureStore _textures;
    private readonly Lazy<WorldRenderer> _world;
    private readonly CanvasRenderer _canvas;
    private readonly RenderSurface _screen;
    private readonly RenderSurface _offscreen;

    public FrameRenderer(GpuDevice gpu, GameEngine engine)
    {
        _gpu = gpu;
        _engine = engine;
        _textures = new TextureStore(gpu);
        _world = new(() => new WorldRenderer(gpu, engine, _textures));
        _canvas = new CanvasRenderer(gpu, _textures);
        _screen = new RenderSurface(gpu);
        _offscreen = new RenderSurface(gpu);
    }

    public DrawCounts Counts => _gpu.Counts;

    public void Draw()
    {
        _gpu.Counts = default;
        _textures.DropDestroyed();
        var (stage, size) = (_engine.Stage, _engine.App.ScreenSize);
        for (var i = 0; i < stage.Cameras.Count; i++)
        {
            if (stage.Cameras[i].TargetTexture is { IsDestroyed: false } target)
            {
                var texture = _textures.Find(target);
                Draw(stage.Cameras[i], _offscreen, texture.Size, texture.Framebuffer);
            }
        }

        if (stage.MainCamera is { } camera)
        {
            Draw(camera, _screen, size, GpuDevice.WindowFramebuffer);
        }
        else
        {
            PrepareForWorld(size);
            _gpu.DrawInto(GpuDevice.WindowFramebuffer, size);
            _gpu.Clear(Color.Black);
        }

        _canvas.Draw(_engine.Canvas.Paint(), size);
    }

    /// <summary>
    /// A loading screen is shown first, and then has time to spare for what the world will need. That is spread over
    /// two frames, since the clock loses what a frame takes beyond <see cref="Clock.LongestFrame"/>.
    /// </summary>
    private void PrepareForWorld(Int2 size)
    {
        switch (_engine.Clock.FrameCount)
        {
            case 2: _ = _world.Value; break;
            case 3: _screen.Resize(size); break;
        }
    }

    private void Draw(Camera camera, RenderSurface surface, Int2 size, uint framebuffer)
    {
        surface.Resize(size);
        _world.Value.Draw(camera, surface);
        surface.ResolveInto(framebuffer);
    }
}
