using System.Runtime;

namespace Platform;

/// <summary>
/// Keeps the collector out of a load whose objects all live on (a collection there would only copy them), when
/// the collector can set the bytes aside. Loads on other threads or engines that find the region taken simply
/// run with collections as usual; a load that outgrows its region gets a collection and the region ends.
/// </summary>
public sealed class NoCollectionRegion : IDisposable
{
    private const long MaxBytes = 1024L * 1024 * 1024;
    private const long MinBytes = 16L * 1024 * 1024;

    private static readonly Lock Gate = new();

    // Total allocated bytes at which the program's start region runs out; -1 when none is open.
    private static long _startRunsOutAt = -1;

    private bool _open;

    private NoCollectionRegion(bool open) => _open = open;

    /// <summary>
    /// Opens a region of about that many bytes (kept within 16 MB and 1 GB). Inside the program's start region a
    /// load that fits in what is left of it runs there; one that does not ends it and opens its own.
    /// </summary>
    public static NoCollectionRegion Begin(long bytes)
    {
        if (bytes <= 0)
        {
            return new(false);
        }

        bytes = Math.Clamp(bytes, MinBytes, MaxBytes);
        lock (Gate)
        {
            if (GCSettings.LatencyMode != GCLatencyMode.NoGCRegion)
            {
                _startRunsOutAt = -1;
            }
            else if (_startRunsOutAt >= 0)
            {
                if (GC.GetTotalAllocatedBytes() + bytes <= _startRunsOutAt)
                {
                    return new(false);
                }

                _startRunsOutAt = -1;
                End();
            }

            return new(TryStart(bytes));
        }
    }

    /// <summary>
    /// Keeps the collector out until about that many bytes are allocated, then the region ends by itself: for a
    /// program's start, whose objects mostly live on. False when the collector cannot set the bytes aside.
    /// </summary>
    public static bool KeepOutFor(long bytes)
    {
        bytes = Math.Clamp(bytes, MinBytes, MaxBytes);
        lock (Gate)
        {
            if (!TryStart(bytes))
            {
                return false;
            }

            _startRunsOutAt = GC.GetTotalAllocatedBytes() + bytes;
            return true;
        }
    }

    public void Dispose()
    {
        if (!_open)
        {
            return;
        }

        _open = false;
        lock (Gate)
        {
            End();
        }
    }

    private static void End()
    {
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
        {
            try
            {
                GC.EndNoGCRegion();
            }
            catch (InvalidOperationException)
            {
                // The load outgrew the region and a collection ran after all.
            }
        }
    }

    private static bool TryStart(long bytes)
    {
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
        {
            // Another load holds the region; asking again would end it.
            return false;
        }

        try
        {
            return GC.TryStartNoGCRegion(bytes, disallowFullBlockingGC: true);
        }
        catch (ArgumentOutOfRangeException)
        {
            // More than the collector can set aside at once.
            return false;
        }
        catch (InvalidOperationException)
        {
            // Another load holds the region.
            return false;
        }
    }
}
