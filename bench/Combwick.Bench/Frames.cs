/*
 * Measures time, allocation and draw calls for each frame while a Trader plays an island. Both
 * entry points start a game and let the trader play a warm-up that is not measured, then wrap each
 * further frame in Measure. One advances the engine alone, and the other runs it through a desktop
 * window.
 */
namespace Combwick.Bench;

/// <summary>What the frames cost in which a <see cref="Trader"/> plays. Its own thinking is left out.</summary>
internal sealed class Frames
{
    private const int SimulatedFrames = 7200;
    private const int DrawnFrames = 900;

    /// <summary>Play before anything is measured, in which pools fill and the code gets optimised.</summary>
    private const int SimulatedWarmUp = 3600;
    private const int DrawnWarmUp = 60;

    public Samples Milliseconds { get; } = new();

    public Samples AllocatedBytes { get; } = new();

    public Samples DrawCalls { get; } = new();

    public static Frames WithoutDrawing(FinishedIsland island)
    {
        using var game = island.Start();
        var (trader, frames) = (new Trader(game), new Frames());
        trader.Play(SimulatedWarmUp, () => game.Step());
        // Frames that PlayAndSell adds while it waits for a sale are measured too, so there can be
        // more than 7200 samples.
        trader.PlayAndSell(SimulatedFrames, () => frames.Measure(game.Engine.Advance));
        return frames;
    }

    public static Frames InWindow(VirtualDisplay display, FinishedIsland island)
    {
        // These have to be set before the window is made, since SDL reads them as it starts up.
        NativeEnvironment.Set("DISPLAY", display.Name);
        NativeEnvironment.Set("SDL_VIDEO_DRIVER", "x11");
        NativeEnvironment.Set("SDL_AUDIO_DRIVER", "dummy");
        using var game = island.Start();
        var (trader, frames) = (new Trader(game), new Frames());
        trader.Play(SimulatedWarmUp, () => game.Step());

        using var window = new GameWindow("Combwick", game.Engine.App.ScreenSize);
        using var host = new DesktopHost(window, game.Engine);
        trader.Play(DrawnWarmUp, () => host.RunFrame(TestEngine.FrameTime));
        trader.PlayAndSell(DrawnFrames, () =>
        {
            frames.Measure(host.RunFrame);
            // Read after the frame has run, so that the count belongs to the frame just measured.
            frames.DrawCalls.Add(host.LastFrame.DrawCalls);
        });
        return frames;
    }

    private void Measure(Action<float> playFrame)
    {
        var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        playFrame(TestEngine.FrameTime);
        // Read before any sample is added, so that the growth of the sample lists is not counted.
        // Only allocations of this thread are seen.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytes;
        Milliseconds.AddTimeSince(start);
        AllocatedBytes.Add(allocated);
    }
}
