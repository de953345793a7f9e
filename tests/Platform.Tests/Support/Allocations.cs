namespace Platform.Tests.Support;

/// <summary>
/// What a steady loop allocates on the test's thread. The runtime allocates once, now and then, on its own
/// first meeting with code (tiering up, a lazy cache, a type load), at a moment no test chooses; such a one-time
/// allocation lands in one window at most, while a frame's own allocation lands in every window, so the least
/// of the windows is the loop's own. Each window must take every path of the loop, as the warm-up must.
/// </summary>
internal static class Allocations
{
    public static long LeastOfWindows(Action frame, int warmUpFrames, int framesPerWindow, int windows = 3)
    {
        for (var i = 0; i < warmUpFrames; i++)
        {
            frame();
        }

        var least = long.MaxValue;
        for (var w = 0; w < windows; w++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < framesPerWindow; i++)
            {
                frame();
            }

            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
