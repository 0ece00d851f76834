/*
 * Polls a condition on the calling thread, sleeping between tries, and throws once the limit has
 * passed.
 */
using System.Diagnostics;

namespace Kestrova.Testing;

/// <summary>Waits in real time for other processes, long enough for a busy machine.</summary>
internal static class Patience
{
    /// <summary>
    /// Also how long VirtualDisplay.Run lets a tool run before killing it.
    /// </summary>
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan Interval = TimeSpan.FromMilliseconds(50);

    public static void Until(Func<bool> condition, Func<string> describe)
    {
        var waited = Stopwatch.StartNew();
        while (!condition())
        {
            // Checked only after a failed try, so a condition that blocks is not cut short.
            if (waited.Elapsed > Limit)
            {
                throw new TimeoutException($"Still waiting after {Limit.TotalSeconds} s for: {describe()}");
            }

            Thread.Sleep(Interval);
        }
    }
}
