using System.Collections.Concurrent;

namespace Host;

/// <summary>
/// Command lines from a script file or from standard input. Standard input is read on its own thread so the
/// frame loop never waits on the keyboard.
/// </summary>
internal sealed class CommandSource : IDisposable
{
    private readonly BlockingCollection<string?> _lines = new();

    private CommandSource()
    {
    }

    public static CommandSource FromFile(string path)
    {
        var source = new CommandSource();
        foreach (var line in File.ReadLines(path))
        {
            source._lines.Add(line);
        }

        source._lines.Add(null);
        return source;
    }

    public static CommandSource FromReader(TextReader reader)
    {
        var source = new CommandSource();
        var thread = new Thread(() =>
        {
            try
            {
                string? line;
                while ((line = reader.ReadLine()) is not null)
                {
                    source._lines.Add(line);
                }
            }
            catch (IOException)
            {
            }

            source._lines.Add(null);
        })
        {
            IsBackground = true,
            Name = "host-input",
        };
        thread.Start();
        return source;
    }

    public void Dispose() => _lines.Dispose();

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
}
