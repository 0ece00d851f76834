namespace Combwick.Bench;

/// <summary>What the frames cost in which a <see cref="Trader"/> plays. Its own thinking is left out.</summary>
internal sealed class Frames
{
    private const int SimulatedFrames = 7200;
    private const int DrawnFrames = 600;
    private const int DrawnFramesToWarmUp = 30;

    /// <summary>A software renderer shows about 30 frames a second, and each has that much more happening in it.</summary>
    private const float DrawnFrameTime = 1 / 30f;

    public Samples Milliseconds { get; } = new();

    public Samples AllocatedBytes { get; } = new();

    public Samples DrawCalls { get; } = new();

    public static Frames WithoutDrawing(FinishedIsland island)
    {
        using var game = island.Start();
        var (trader, frames) = (new Trader(game), new Frames());
        for (var i = 0; i < SimulatedFrames; i++)
        {
            trader.Act();
            frames.Measure(game.Engine.Advance, TestEngine.FrameTime);
        }

        trader.CheckThatItTraded();
        return frames;
    }

    public static Frames InWindow(VirtualDisplay display, FinishedIsland island)
    {
        NativeEnvironment.Set("DISPLAY", display.Name);
        NativeEnvironment.Set("SDL_VIDEO_DRIVER", "x11");
        NativeEnvironment.Set("SDL_AUDIO_DRIVER", "dummy");
        using var game = island.Start();
        using var window = new GameWindow("Combwick", game.Engine.App.ScreenSize);
        using var host = new DesktopHost(window, game.Engine);
        for (var i = 0; i < DrawnFramesToWarmUp; i++)
        {
            host.RunFrame(DrawnFrameTime);
        }

        var (trader, frames) = (new Trader(game), new Frames());
        for (var i = 0; i < DrawnFrames; i++)
        {
            trader.Act();
            frames.Measure(host.RunFrame, DrawnFrameTime);
            frames.DrawCalls.Add(host.LastFrame.DrawCalls);
        }

        trader.CheckThatItTraded();
        return frames;
    }

    private void Measure(Action<float> playFrame, float seconds)
    {
        var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        playFrame(seconds);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Milliseconds.AddTimeSince(start);
        AllocatedBytes.Add(allocated);
    }
}
