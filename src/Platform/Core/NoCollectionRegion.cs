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

    private bool _open;

    private NoCollectionRegion(bool open) => _open = open;

    /// <summary>Opens a region of about that many bytes (kept within 16 MB and 1 GB).</summary>
    public static NoCollectionRegion Begin(long bytes) => new(bytes > 0 && TryStart(Math.Clamp(bytes, MinBytes, MaxBytes)));

    public void Dispose()
    {
        if (!_open)
        {
            return;
        }

        _open = false;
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
