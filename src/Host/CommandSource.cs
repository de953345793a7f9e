using System.Collections.Concurrent;

namespace Host;

/// <summary>
/// Command lines from a script file or from standard input. Standard input is read on its own thread so the
/// frame loop never waits on the keyboard. Once the host is done with the source, the reader keeps nothing it
/// reads after that: the queue is closed under the same lock the reader adds under, so a line or the end of the
/// input that comes after <c>quit</c> is dropped rather than offered to a disposed queue.
/// </summary>
internal sealed class CommandSource : IDisposable
{
    private readonly BlockingCollection<string?> _lines = new();
    private readonly Lock _gate = new();
    private bool _closed;

    private CommandSource()
    {
    }

    public static CommandSource FromFile(string path)
    {
        var source = new CommandSource();
        foreach (var line in File.ReadLines(path))
        {
            source.Offer(line);
        }

        source.Offer(null);
        return source;
    }

    public static CommandSource FromReader(TextReader reader)
    {
        var source = new CommandSource();
        var thread = new Thread(() => source.ReadAll(reader))
        {
            IsBackground = true,
            Name = "host-input",
        };
        thread.Start();
        return source;
    }

    public void Dispose()
    {
        lock (_gate)
        {
            if (_closed)
            {
                return;
            }

            _closed = true;
        }

        _lines.Dispose();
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

    private void ReadAll(TextReader reader)
    {
        try
        {
            string? line;
            var first = true;
            while ((line = reader.ReadLine()) is not null)
            {
                // A byte order mark that the console did not take as one, as a script file's reader would.
                if (first && line.StartsWith('\uFEFF'))
                {
                    line = line[1..];
                }

                first = false;
                if (!Offer(line))
                {
                    return;
                }
            }
        }
        catch (Exception ex) when (ex is IOException or ObjectDisposedException)
        {
            // A broken input ends the commands like a closed one.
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

            _lines.Add(line);
            return true;
        }
    }
}
