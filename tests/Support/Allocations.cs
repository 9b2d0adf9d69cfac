namespace Zerlith.Tests.Support;

/// <summary>Measures what a frame allocates once it runs steadily.</summary>
public static class Allocations
{
    /// <summary>
    /// Bytes allocated on this thread by <paramref name="frames"/> calls, the least of several windows after a
    /// warm-up window: a real per-frame allocation shows in every window, while the runtime's own one-off work
    /// (a method recompiled while it runs hot) lands in one at most.
    /// </summary>
    public static long Steady(Action frame, int frames = 60, int windows = 3)
    {
        long least = long.MaxValue;
        for (int w = -1; w < windows; w++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < frames; i++) frame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (w >= 0) least = Math.Min(least, bytes);
        }
        return least;
    }
}
