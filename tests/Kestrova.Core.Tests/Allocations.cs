/*
 * Plays 20 frames to settle and 20 more to measure, then averages what the calling thread
 * allocated, including whatever the given action allocates.
 */
namespace Kestrova.Core.Tests;

/// <summary>Measures what frames allocate once they have settled.</summary>
internal static class Allocations
{
    private const int Frames = 20;

    public static double PerFrame(TestEngine test, Action? beforeEachFrame = null)
    {
        // One-off allocations, such as those of first calls, fall into this round and stay out of
        // the result.
        Play();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Play();
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)Frames;

        void Play()
        {
            for (var i = 0; i < Frames; i++)
            {
                beforeEachFrame?.Invoke();
                test.Step();
            }
        }
    }
}
