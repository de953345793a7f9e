using System.Collections.Concurrent;

namespace Host;

/// <summary>
/// Command lines from a script file or from standard input, read on a thread of their own as the host takes
/// them: a few lines ahead at most, so an endless input (a device file) holds no more than that. A line past
/// <see cref="MaxLineLength"/> or an input that fails on reading ends the lines with a <see cref="Fault"/>.
/// Once the host is done with the source, the reader keeps nothing it reads after that: the queue is closed
/// under the same lock the reader adds under, so a line or the end of the input that comes after <c>quit</c>
/// is dropped rather than offered to a disposed queue.
/// </summary>
internal sealed class CommandSource : IDisposable
{
    /// <summary>No command comes near this; a longer line is no script (a binary file, a device).</summary>
    internal const int MaxLineLength = 1 << 20;

    private const int LinesAhead = 64;

    private readonly BlockingCollection<string?> _lines = new(LinesAhead);
    private readonly CancellationTokenSource _stop = new();
    private readonly Lock _gate = new();
    private bool _closed;
    private volatile string? _fault;

    private CommandSource()
    {
    }

    /// <summary>Why the input ended before its end: a read that failed or a line too long; null after a clean end.</summary>
    public string? Fault => _fault;

    public static CommandSource FromFile(string path) =>
        Start(() => new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)), owned: true, "--script '" + path + "'");

    public static CommandSource FromReader(TextReader reader) => Start(() => reader, owned: false, "standard input");

    public void Dispose()
    {
        _stop.Cancel();
        lock (_gate)
        {
            if (_closed)
            {
                return;
            }

            _closed = true;
        }

        _lines.Dispose();
        _stop.Dispose();
    }

    /// <summary>The next line if one is ready; <paramref name="ended"/> turns true once the input is over.</summary>
    public bool TryTake(out string? line, out bool ended, int waitMilliseconds)
    {
        ended = false;
        if (!_lines.TryTake(out line, waitMilliseconds))
        {
            return false;
        }

        if (line is null)
        {
            ended = true;
            return false;
        }

        return true;
    }

    private static CommandSource Start(Func<TextReader> open, bool owned, string name)
    {
        var source = new CommandSource();
        var thread = new Thread(() => source.ReadAll(open, owned, name))
        {
            IsBackground = true,
            Name = "host-input",
        };
        thread.Start();
        return source;
    }

    private void ReadAll(Func<TextReader> open, bool owned, string name)
    {
        TextReader? reader = null;
        try
        {
            reader = open();
            var lines = new LineReader(reader, MaxLineLength);
            string? line;
            while ((line = lines.ReadLine()) is not null)
            {
                if (!Offer(line))
                {
                    return;
                }
            }
        }
        catch (InvalidDataException ex)
        {
            _fault = name + ": " + ex.Message + "; nothing after it is read";
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            _fault = name + " could not be read: " + ex.Message;
        }
        catch (ObjectDisposedException)
        {
            // The host closed the input under the reader: it is done with it.
        }
        finally
        {
            if (owned)
            {
                reader?.Dispose();
            }
        }

        Offer(null);
    }

    // Null marks the end of the input. False once the source is closed: the reader stops there.
    private bool Offer(string? line)
    {
        lock (_gate)
        {
            if (_closed)
            {
                return false;
            }

            try
            {
                _lines.Add(line, _stop.Token);
                return true;
            }
            catch (OperationCanceledException)
            {
                return false;
            }
        }
    }
}
