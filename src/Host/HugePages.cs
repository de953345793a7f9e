using System.Globalization;
using System.Runtime.InteropServices;

namespace Host;

/// <summary>
/// Asks Linux to back the collector's heap with 2 MB pages where the system leaves that to the program
/// (transparent huge pages in "madvise" mode). The start writes some 50 MB of new objects; in 4 KB pages that
/// is about 12,000 first-touch faults, most of them on the frame thread. Elsewhere, or when the system says
/// no, nothing changes.
/// </summary>
internal static class HugePages
{
    // Mappings at least this large are the collector's reservation and its committed regions.
    private const long HeapMapping = 64L * 1024 * 1024;
    private const int MadviseHugePage = 14;
    private const string Mode = "/sys/kernel/mm/transparent_hugepage/enabled";

    public static void AdviseHeap()
    {
        if (!OperatingSystem.IsLinux() || !AsksForAdvice())
        {
            return;
        }

        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                if (AnonymousRange(line) is ({ } start, { } end) && end - start >= HeapMapping)
                {
                    _ = Madvise((nint)start, (nuint)(end - start), MadviseHugePage);
                }
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    // "[always] madvise never" gives huge pages anyway; only "madvise" needs asking.
    private static bool AsksForAdvice()
    {
        try
        {
            return File.Exists(Mode) && File.ReadAllText(Mode).Contains("[madvise]", StringComparison.Ordinal);
        }
        catch (IOException)
        {
            return false;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    // "start-end perms offset dev inode [path]": a mapping without a path and with inode 0.
    private static (long? Start, long? End) AnonymousRange(string line)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 5 || parts[4] != "0")
        {
            return (null, null);
        }

        var dash = parts[0].IndexOf('-', StringComparison.Ordinal);
        return dash > 0
            && long.TryParse(parts[0].AsSpan(0, dash), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var start)
            && long.TryParse(parts[0].AsSpan(dash + 1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var end)
            ? (start, end)
            : (null, null);
    }

    // Plain values only, so the call needs no marshalling code.
    [DllImport("libc", EntryPoint = "madvise")]
    private static extern int Madvise(nint address, nuint length, int advice);
}
