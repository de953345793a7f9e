/*
 * Collects log lines in a list guarded by one lock, so threads may write while a test reads.
 */
namespace Platform.Logging;

/// <summary>Keeps every line in memory, for tests.</summary>
public sealed class CapturingLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();
    private readonly object _gate = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        // Copies under the lock, so a caller can enumerate the result during further writes; later
        // lines do not appear in it.
        get { lock (_gate) { return _lines.ToArray(); } }
    }

    public IEnumerable<string> Messages => Lines.Select(l => l.Message);

    public void Write(LogLevel level, string message)
    {
        lock (_gate) { _lines.Add((level, message)); }
    }

    public bool Contains(string fragment) => Messages.Any(m => m.Contains(fragment, StringComparison.Ordinal));

    public void Clear()
    {
        lock (_gate) { _lines.Clear(); }
    }
}
