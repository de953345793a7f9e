namespace Host;

/// <summary>The host's command-line options.</summary>
internal sealed class HostOptions
{
    public bool Fast { get; private set; }

    public string? DataDir { get; private set; }

    public string? SettingsFile { get; private set; }

    public string? ServerUrl { get; private set; }

    public string? ScriptFile { get; private set; }

    /// <summary>--help: print the usage and the commands, run nothing.</summary>
    public bool Help { get; private set; }

    /// <summary>Every option: its name, the value it takes and what it does, for the usage line and --help.</summary>
    internal static readonly IReadOnlyList<(string Name, string Value, string What)> All =
    [
        ("--fast", string.Empty, "game time, not real time: frames back to back, a second of it after each input line"),
        ("--data", "DIR", "the folder of the local files (options, toggles, language, device id); made if missing"),
        ("--settings", "FILE", "a JSON file of settings (at most 1 MB); GAME_ environment variables win over it"),
        ("--server", "URL", "play against that server, not the local dev server"),
        ("--script", "FILE", "read the commands from FILE, not standard input"),
        ("--scene", "NAME", "run a stand-alone test scene, not the game"),
        ("--help", string.Empty, "print this help and exit"),
    ];

    public static readonly string Usage = "usage: Host " + string.Join(' ', All.Select(o => "[" + Call(o) + "]"));

    /// <summary>The width of the call column of the option and command help, the widest call (touch's) and a space.</summary>
    internal const int HelpColumn = 48;

    /// <summary>One line per option, as the command help has them.</summary>
    public static string OptionHelp() => string.Concat(All.Select(o => "  " + Call(o).PadRight(HelpColumn) + " " + o.What + Environment.NewLine));

    private static string Call((string Name, string Value, string What) o) => o.Value.Length == 0 ? o.Name : o.Name + " " + o.Value;

    /// <summary>A stand-alone scene to run in place of the game.</summary>
    public string? Scene { get; private set; }

    /// <summary>Parses the arguments; returns null and an error text on a bad argument.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new HostOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            // An option's value; the next option in its place ("--data --fast") is a missing value, not a name.
            string? Next()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    return null;
                }

                return args[++i];
            }

            switch (a)
            {
                case "--help" or "-h":
                    o.Help = true;
                    break;
                case "--fast":
                    o.Fast = true;
                    break;
                case "--data":
                    o.DataDir = Next();
                    if (string.IsNullOrWhiteSpace(o.DataDir)) { error = "--data needs a folder"; return null; }
                    break;
                case "--settings":
                    o.SettingsFile = Next();
                    if (o.SettingsFile is null) { error = "--settings needs a file"; return null; }
                    break;
                case "--server":
                    o.ServerUrl = Next();
                    if (o.ServerUrl is null || !Uri.TryCreate(o.ServerUrl, UriKind.Absolute, out var u) || (u.Scheme != "http" && u.Scheme != "https"))
                    {
                        error = "--server needs an http or https address";
                        return null;
                    }

                    break;
                case "--script":
                    o.ScriptFile = Next();
                    if (o.ScriptFile is null) { error = "--script needs a file"; return null; }
                    if (Directory.Exists(o.ScriptFile)) { error = "--script: '" + o.ScriptFile + "' is a folder, not a file"; return null; }
                    if (!File.Exists(o.ScriptFile)) { error = "--script: there is no file '" + o.ScriptFile + "'"; return null; }
                    if (Unreadable(o.ScriptFile) is { } why) { error = "--script: cannot read '" + o.ScriptFile + "': " + why; return null; }
                    break;
                case "--scene":
                    o.Scene = Next();
                    if (o.Scene is null) { error = "--scene needs a scene name"; return null; }
                    break;
                default:
                    error = "unknown option '" + a + "'";
                    return null;
            }
        }

        return o;
    }

    /// <summary>
    /// Makes the data folder unless it is there and writes a small file in it and deletes it: a folder that cannot
    /// be written would lose the options and toggles at quit. Null when it serves, else what is wrong with it.
    /// </summary>
    public static string? PrepareDataDir(string path)
    {
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return "cannot be the data folder: " + ex.Message;
        }

        // The system names the file by its full path, so the probe is named so too, or a relative folder's would show.
        var probe = Path.Combine(Path.GetFullPath(path), ".write-probe-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        try
        {
            File.WriteAllBytes(probe, [0]);
            File.Delete(probe);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return "cannot be written: " + WriteFailure(ex, probe);
        }
    }

    // The system's message names the probe file, which is the host's own business; the reason is what the user needs.
    private static string WriteFailure(Exception ex, string probe) => ex switch
    {
        UnauthorizedAccessException => "access denied",
        FileNotFoundException or DirectoryNotFoundException => "no file can be made in it",
        _ => ex.Message.Replace(" : '" + probe + "'", string.Empty, StringComparison.Ordinal).Replace("'" + probe + "'", "a file in it", StringComparison.Ordinal).TrimEnd('.', ' '),
    };

    // A file that exists may still be a dangling link, a folder or closed to us.
    private static string? Unreadable(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return ex.Message;
        }
    }
}
