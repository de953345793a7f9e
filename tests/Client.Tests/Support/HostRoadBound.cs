using System.Globalization;

namespace Client.Tests.Support;

/// <summary>
/// How long a host process may take in real time before a test gives up on it. A host road's work is its start,
/// its lines and the game time it plays (a `wait 1800` road with two battles runs 8 to 21 s alone and far longer
/// at a load of 140 on 15 cores), so the bound grows with each of them, several times over what a loaded machine
/// takes: reaching it means a broken build that hangs, never a slow one.
/// </summary>
public static class HostRoadBound
{
    /// <summary>A host process's start and exit, with a dozen others starting beside it on a loaded machine.</summary>
    public static readonly TimeSpan Start = TimeSpan.FromMinutes(2);

    // Alone a line takes milliseconds and a second of game time (30 frames, a battle's among them) about 5 ms.
    private static readonly TimeSpan PerLine = TimeSpan.FromSeconds(0.25);
    private static readonly TimeSpan PerGameSecond = TimeSpan.FromSeconds(0.15);

    // Under --fast every input line is followed by a second of game time.
    private static readonly HashSet<string> InputCommands = new(StringComparer.Ordinal)
    {
        "touch", "type", "slide", "scroll", "point", "back", "key", "pause", "resume",
    };

    /// <summary>The bound for a host run on these standard-input lines and arguments (a `--script` file's lines count too).</summary>
    public static TimeSpan Of(string input, IReadOnlyList<string> args)
    {
        var lines = Lines(input).Concat(ScriptLines(args)).ToList();
        return Start + (PerLine * lines.Count) + (PerGameSecond * lines.Sum(GameSeconds));
    }

    /// <summary>The game time a line plays under --fast.</summary>
    public static double GameSeconds(string line)
    {
        var words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0)
        {
            return 0;
        }

        var number = words.Length > 1 && double.TryParse(words[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var n) && n > 0 ? Math.Min(n, 108000) : 0;
        return words[0] switch
        {
            "wait" => number,
            "frames" => number / 30,
            var c when InputCommands.Contains(c) => 1,
            _ => 0,
        };
    }

    private static string[] Lines(string text) => text.Split('\n', StringSplitOptions.RemoveEmptyEntries);

    // Only a file of script size is read: the option tests also name devices, folders and dangling links.
    private static string[] ScriptLines(IReadOnlyList<string> args)
    {
        for (var i = 0; i + 1 < args.Count; i++)
        {
            if (args[i] == "--script" && args[i + 1].Length > 0 && new FileInfo(args[i + 1]) is { Exists: true, Length: > 0 and < 1024 * 1024 } file)
            {
                try
                {
                    return Lines(File.ReadAllText(file.FullName));
                }
                catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
                {
                    return [];
                }
            }
        }

        return [];
    }
}
