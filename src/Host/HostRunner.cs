using System.Globalization;
using System.Text;
using DevServer;
using Platform;
using Platform.Scene;
using Platform.Ui;

namespace Host;

/// <summary>
/// Runs the client's frames and carries out the device commands. In real time frames are paced at 30 a second
/// and commands take effect at the next frame; with --fast frames run back to back on a manual clock, each
/// frame first waits for posts in flight (so replies land at the same game time on every run), and every
/// input command is followed by one second of game time so that what it started can settle.
/// </summary>
internal sealed class HostRunner
{
    private const double FrameSeconds = 1.0 / 30.0;
    private const double SettleSeconds = 1.0;

    // Past these a typo ("wait 1e9") would keep the host busy for hours, and a quit typed after it unread.
    internal const double MaxWaitSeconds = 3600;
    internal const int MaxFrames = 108_000;

    private const string KeyNameList = "A-Z, 0-9, F1-F12, Space, Return, Escape, Tab, Backspace, UpArrow, DownArrow, LeftArrow, RightArrow";

    private readonly Engine _engine;
    private readonly bool _fast;
    private readonly TextWriter _out;
    private readonly double _realFrameLength;
    private readonly RequestRecord? _requests;
    private readonly bool _standAlone;
    private readonly CoveredWindows _covered = new();
    private double _nextFrameAt;
    private int _requestsPrinted;
    private int _framesRun;

    /// <param name="requests">What the in-process dev server received; null when the host talks to another server.</param>
    /// <param name="standAlone">A stand-alone scene: "screen" prints its GUI pass in place of the windows.</param>
    public HostRunner(Engine engine, bool fast, TextWriter output, RequestRecord? requests = null, bool standAlone = false)
    {
        _engine = engine;
        _standAlone = standAlone;
        _requests = requests;
        _fast = fast;
        _out = output;
        _realFrameLength = FrameSeconds;
        _nextFrameAt = engine.Clock.Seconds;
    }

    /// <summary>
    /// Runs until quit, the client's own quit, or the end of the commands. Returns the exit status: 2 when the
    /// input ended on a fault (a read that failed, a line too long), said in one line.
    /// </summary>
    public int Run(CommandSource commands)
    {
        // The client opens its first window in its first frames; with --fast nothing else would run them before the first command.
        if (_fast)
        {
            RunFor(SettleSeconds);
        }

        while (true)
        {
            if (_engine.QuitRequested)
            {
                return 0;
            }

            // In real time keep frames going while no command is ready; with --fast only commands move time.
            var wait = _fast ? Timeout.Infinite : Math.Max(0, (int)((_nextFrameAt - _engine.Clock.Seconds) * 1000));
            if (commands.TryTake(out var line, out var ended, wait))
            {
                if (!Execute(line!))
                {
                    return 0;
                }

                continue;
            }

            if (ended)
            {
                if (commands.Fault is { } fault)
                {
                    Say(fault);
                    return 2;
                }

                return 0;
            }

            if (!_fast)
            {
                Frame();
            }
        }
    }

    /// <summary>Every command: its word, what it takes, what it does (for help) and how it runs; false stops the host.</summary>
    internal static readonly IReadOnlyList<HostCommand> Commands =
    [
        new("touch", "ID | ID:ROW | ID.K | ID:ROW.K | gui:TEXT", "a press on a widget (a list row, a button inside a row, a GUI control) in the next frame", static (h, a) => h.Touch(a)),
        new("type", "ID TEXT | gui:slider VALUE", "sets an input's text and submits it (or a GUI pass's slider)", static (h, a) => h.Type(a)),
        new("slide", "ID VALUE", "drags a slider to VALUE (0 to 1; a slider with steps snaps to the nearest)", static (h, a) => h.Slide(a)),
        new("scroll", "ID POSITION", "scrolls the list that holds widget ID to POSITION (0 the start, 1 the end)", static (h, a) => h.Scroll(a)),
        new("point", "X Y", "holds the pointer at screen pixel X Y (origin bottom left, on the screen) for one frame", static (h, a) => h.Point(a)),
        new("back", string.Empty, "the device's back key", static (h, _) => h.Input(e => e.Input.PressBack())),
        new("key", "NAME", "a keyboard key (" + KeyNameList + ") down for one frame", static (h, a) => h.Key(a)),
        new("pause", string.Empty, "the application goes to the background", static (h, _) => h.Input(e => e.SetPaused(true))),
        new("resume", string.Empty, "the application comes back", static (h, _) => h.Input(e => e.SetPaused(false))),
        new("wait", "SECONDS", "lets that much game time pass (at most 3600)", static (h, a) => h.Wait(a)),
        new("frames", "N", "runs N frames (at most 108000, an hour)", static (h, a) => h.Frames(a)),
        new("screen", "[all]", "the visible windows with their labels, buttons, toggles, sliders and inputs (all: empty labels too); buttons, toggles, sliders and inputs take touches, labels and lists none", static (h, a) => h.Screen(a)),
        new("state", string.Empty, "one line per top-level state", static (h, _) => h.PrintStates()),
        new("requests", string.Empty, "the requests the local dev server received since the last time, key names only", static (h, _) => h.PrintRequests()),
        new("help", string.Empty, "lists the commands", static (h, _) => h.Help()),
        new("quit", string.Empty, "ends the program", static (_, _) => false),
    ];

    private static readonly Dictionary<string, HostCommand> ByVerb = Commands.ToDictionary(c => c.Verb, StringComparer.Ordinal);

    /// <summary>The command list as help prints it, one command a line.</summary>
    public static string CommandHelp()
    {
        var sb = new StringBuilder();
        foreach (var c in Commands)
        {
            var call = c.Arguments.Length == 0 ? c.Verb : c.Verb + " " + c.Arguments;
            sb.Append("  ").Append(call.PadRight(HostOptions.HelpColumn)).Append(' ').Append(c.What).AppendLine();
        }

        return sb.ToString();
    }

    /// <summary>Carries out one command line; false when the host should stop.</summary>
    public bool Execute(string line)
    {
        line = TrimLine(line);
        if (line.Length == 0 || line.StartsWith('#'))
        {
            return true;
        }

        if (line.Any(c => char.IsControl(c) && c != '\t'))
        {
            Say("a command line holds no control characters (such as NUL); line ignored");
            return true;
        }

        var (verb, rest) = FirstWord(line);
        if (!ByVerb.TryGetValue(verb, out var command))
        {
            Say("unknown command '" + verb + "' (" + string.Join(", ", Commands.Select(c => c.Verb)) + ")");
            return !_engine.QuitRequested;
        }

        if (command.Arguments.Length == 0 && rest.Length > 0)
        {
            Say(verb + " takes no words after it; line ignored");
            return true;
        }

        return command.Run(this, rest) && !_engine.QuitRequested;
    }

    private bool Touch(string rest)
    {
        if (rest.StartsWith(GuiCommands.Prefix, StringComparison.Ordinal))
        {
            GuiCommands.Press(_engine, rest[GuiCommands.Prefix.Length..], Say);
        }
        else if (FindWidget(rest, forTouch: true) is { } target)
        {
            if (!target.Components.Any(c => c is IPressable or Platform.Rendering.BoxCollider))
            {
                Say("widget " + rest + " takes no touch: only buttons, toggles, sliders and inputs do");
                AfterInput();
                return true;
            }

            if (target.GetComponent<IScreenText>()?.IdlePressReason is { } idle)
            {
                Say("widget " + rest + " does nothing now: " + idle);
            }

            _engine.Input.TouchWidget(target, Refused(rest, "did not take the touch"));
        }

        AfterInput();
        return true;
    }

    private bool Type(string rest)
    {
        if (rest.StartsWith(GuiCommands.Prefix, StringComparison.Ordinal))
        {
            GuiCommands.Type(_engine, rest[GuiCommands.Prefix.Length..], Say);
        }
        else
        {
            TypeInto(rest);
        }

        AfterInput();
        return true;
    }

    private bool Slide(string rest)
    {
        if (WidgetAndNumber(rest, "slide needs a slider and a value from 0 to 1 (e.g. slide 5320 0.5)") is not { } found)
        {
            return true;
        }

        var (name, target, value) = found;
        if (target.GetComponent<Slider>() is null)
        {
            Say("widget " + name + " is not a slider");
            return true;
        }

        _engine.Input.SlideWidget(target, (float)value, Refused(name, "did not take the slide"));
        AfterInput();
        return true;
    }

    private bool Scroll(string rest)
    {
        if (WidgetAndNumber(rest, "scroll needs a widget of a list and a position from 0 to 1 (e.g. scroll 3206:0 1)") is not { } found)
        {
            return true;
        }

        var (name, target, position) = found;
        if (ScrollViewOf(target) is not { } view)
        {
            Say("widget " + name + " is in no scrolled list");
            return true;
        }

        var p = (float)position;
        view.SetDragAmount(p, p);
        AfterInput();
        return true;
    }

    // "ADDRESS NUMBER" with a number from 0 to 1: the widget found and the number, or null once the fault is said.
    private (string Name, SceneObject Target, double Number)? WidgetAndNumber(string rest, string usage)
    {
        var parts = Words(rest);
        if (parts.Length != 2 || !TryNumber(parts[1], out var number) || number is < 0 or > 1)
        {
            Say(usage);
            return null;
        }

        return FindWidget(parts[0]) is { } target ? (parts[0], target, number) : null;
    }

    // The scroll view at or above a widget, else the first below it.
    private static ScrollView? ScrollViewOf(SceneObject target)
    {
        for (var o = target; o is not null; o = o.Parent)
        {
            if (o.GetComponent<ScrollView>() is { } view)
            {
                return view;
            }
        }

        return target.GetComponentInChildren<ScrollView>();
    }

    private bool Key(string rest)
    {
        if (rest.Length == 0 || rest.Any(char.IsWhiteSpace))
        {
            Say("key needs one key name (e.g. key F)");
            return true;
        }

        if (!KeyNames.Contains(rest))
        {
            Say("no key '" + rest + "' (" + KeyNameList + ")");
            return true;
        }

        return Input(e => e.Input.PressKey(rest));
    }

    private bool Input(Action<Engine> press)
    {
        press(_engine);
        AfterInput();
        return true;
    }

    private bool Wait(string rest)
    {
        if (TryNumber(rest, out var seconds) && seconds is >= 0 and <= MaxWaitSeconds)
        {
            RunFor(seconds);
        }
        else
        {
            Say("wait needs a number of seconds from 0 to " + Number(MaxWaitSeconds));
        }

        return true;
    }

    private bool Frames(string rest)
    {
        if (int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n <= MaxFrames)
        {
            for (var i = 0; i < n && !_engine.QuitRequested; i++)
            {
                Frame();
            }
        }
        else
        {
            Say("frames needs a whole number from 0 to " + MaxFrames.ToString(CultureInfo.InvariantCulture));
        }

        return true;
    }

    private bool Screen(string rest)
    {
        if (rest.Length > 0 && rest != "all")
        {
            Say("screen takes nothing or 'all'");
            return true;
        }

        _out.Write(_standAlone ? GuiCommands.Print(_engine) : ScreenPrinter.Print(_engine, withEmptyLabels: rest == "all", _covered));
        PrintScreenLines();
        return true;
    }

    private bool Help()
    {
        _out.Write(CommandHelp());
        _out.Flush();
        return true;
    }

    private Action<bool> Refused(string name, string what) => taken =>
    {
        if (!taken)
        {
            Say("widget " + name + " " + what);
        }
    };

    // The primary pointer held at a screen pixel (origin bottom left) for one frame, lifted before the next.
    private bool Point(string rest)
    {
        var parts = Words(rest);
        if (parts.Length != 2 || !TryNumber(parts[0], out var x) || !TryNumber(parts[1], out var y))
        {
            Say("point needs a pixel X Y");
            return true;
        }

        var screen = _engine.Screen;
        if (x < 0 || y < 0 || x >= screen.Width || y >= screen.Height)
        {
            Say("point " + parts[0] + " " + parts[1] + " is off the screen (0 0 to " + (screen.Width - 1).ToString(CultureInfo.InvariantCulture) + " "
                + (screen.Height - 1).ToString(CultureInfo.InvariantCulture) + ")");
            return true;
        }

        _engine.Input.TouchDown(0, new System.Numerics.Vector2((float)x, (float)y));
        Frame();
        _engine.Input.TouchUp(0);
        AfterInput();
        return true;
    }

    private void TypeInto(string rest)
    {
        var space = IndexOfWhiteSpace(rest);
        var id = space < 0 ? rest : rest[..space];
        var text = space < 0 ? string.Empty : rest[(space + 1)..];
        if (FindWidget(id) is not { } target)
        {
            return;
        }

        if (target.GetComponent<InputField>() is null)
        {
            Say("widget " + id + " is not an input field that takes text");
            return;
        }

        _engine.Input.TypeInto(target, text, Refused(id, "is not an input field that takes text"));
    }

    // Key names only: the values carry ids, the login key and the player's texts.
    private bool PrintRequests()
    {
        if (_requests is null)
        {
            Say("requests are known only for the local dev server");
            return true;
        }

        var page = _requests.Since(_requestsPrinted);
        var sb = new StringBuilder();
        if (page.Dropped > 0)
        {
            sb.Append("host: ").Append(page.Dropped).Append(" earlier requests are no longer kept (the dev server keeps the last ")
                .Append(RequestRecord.Kept).Append(')').AppendLine();
        }

        foreach (var request in page.Requests)
        {
            sb.Append("request ").Append(LayerName(request.Layer)).Append(' ').Append(request.Command).Append(' ')
                .AppendJoin(',', request.Map.Keys).AppendLine();
        }

        _requestsPrinted = page.Received;
        _out.Write(sb.ToString());
        _out.Flush();
        return true;
    }

    private static string LayerName(ServerLayer layer) => layer switch
    {
        ServerLayer.Main => "main",
        ServerLayer.ClanBattle => "clan-battle",
        ServerLayer.FiveWin => "five-win",
        _ => "unknown",
    };

    // A widget by its number, a list row "ID:ROW", or a button "ID.K" or "ID:ROW.K" (Host/WidgetNames), that a finger can reach.
    private SceneObject? FindWidget(string name, bool forTouch = false)
    {
        var found = WidgetNames.Find(_engine, name, forTouch, out var error);
        if (error is not null)
        {
            Say(error);
        }
        else if (found is not null && _covered.CoverOf(found) is { } cover)
        {
            Say("widget " + name + " is covered by window " + ScreenPrinter.IdOf(cover) + " " + ScreenPrinter.BareName(cover));
            return null;
        }

        return found;
    }

    // What the game shows outside the widget tree, after the windows.
    private void PrintScreenLines()
    {
        var lines = new List<string>();
        foreach (var source in _engine.Scene.FindAll<IScreenLineSource>())
        {
            source.ReportScreenLines(lines);
        }

        foreach (var line in lines)
        {
            _out.WriteLine(line);
        }

        _out.Flush();
    }

    private bool PrintStates()
    {
        var states = new List<KeyValuePair<string, string>>();
        foreach (var source in _engine.Scene.FindAll<IStateSource>())
        {
            source.ReportStates(states);
        }

        var sb = new StringBuilder();
        foreach (var (name, value) in states)
        {
            sb.Append(name).Append(' ').Append(value).AppendLine();
        }

        _out.Write(sb.ToString());
        _out.Flush();
        return true;
    }

    private void AfterInput()
    {
        if (_fast)
        {
            RunFor(SettleSeconds);
        }
    }

    private void RunFor(double seconds)
    {
        var frames = (int)Math.Ceiling((seconds / FrameSeconds) - 1e-9);
        for (var i = 0; i < frames && !_engine.QuitRequested; i++)
        {
            Frame();
        }
    }

    private void Frame()
    {
        if (Platform.Logging.StartTrace.Enabled)
        {
            TracedFrame();
            return;
        }

        StepFrame();
    }

    // A frame that took long enough to matter, with what the transfers waited.
    private void TracedFrame()
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        StepFrame();
        var ms = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        _framesRun++;
        if (ms >= 1)
        {
            Platform.Logging.StartTrace.Mark("frame " + _framesRun + " " + ms.ToString("F2", CultureInfo.InvariantCulture) + " ms");
        }
    }

    private void StepFrame()
    {
        if (_fast)
        {
            _engine.StepFrames(1, awaitTransfers: true);
            _covered.Refresh(_engine);
            return;
        }

        var now = _engine.Clock.Seconds;
        if (now < _nextFrameAt)
        {
            Thread.Sleep(TimeSpan.FromSeconds(_nextFrameAt - now));
        }

        _engine.Step();
        _covered.Refresh(_engine);
        _nextFrameAt = Math.Max(_nextFrameAt + _realFrameLength, _engine.Clock.Seconds - _realFrameLength);
    }

    private void Say(string text)
    {
        _out.WriteLine("host: " + text);
        _out.Flush();
    }

    private static string Number(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    // The keyboard keys a device has names for; anything else is a typo that no scene would ever see.
    private static readonly HashSet<string> KeyNames = new(
        [.. Enumerable.Range('A', 26).Select(c => ((char)c).ToString()), .. Enumerable.Range(0, 10).Select(d => d.ToString(CultureInfo.InvariantCulture)),
        .. Enumerable.Range(1, 12).Select(f => "F" + f.ToString(CultureInfo.InvariantCulture)),
        "Space", "Return", "Escape", "Tab", "Backspace", "UpArrow", "DownArrow", "LeftArrow", "RightArrow"],
        StringComparer.Ordinal);

    // "-0" is zero: a slider or list set to it prints 0.
    private static bool TryNumber(string text, out double value)
    {
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) || !double.IsFinite(value))
        {
            return false;
        }

        if (value == 0)
        {
            value = 0;
        }

        return true;
    }

    // White space of any kind (a no-break or ideographic space too) and byte order marks, which a joined script
    // carries at a later line's start, are no part of a command.
    private static string TrimLine(string line)
    {
        var span = line.AsSpan();
        var start = 0;
        while (start < span.Length && IsBlank(span[start]))
        {
            start++;
        }

        var end = span.Length;
        while (end > start && IsBlank(span[end - 1]))
        {
            end--;
        }

        return line[start..end];
    }

    private static bool IsBlank(char c) => char.IsWhiteSpace(c) || c == '\uFEFF';

    // The command's word and the rest of the line, split at the first white space of any kind.
    private static (string Verb, string Words) FirstWord(string line)
    {
        var space = IndexOfWhiteSpace(line);
        return space < 0 ? (line, string.Empty) : (line[..space], TrimLine(line[(space + 1)..]));
    }

    private static int IndexOfWhiteSpace(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsWhiteSpace(text[i]))
            {
                return i;
            }
        }

        return -1;
    }

    private static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
}

/// <summary>One host command: its word, what it takes and does (for help), and how the runner carries it out.</summary>
internal sealed record HostCommand(string Verb, string Arguments, string What, Func<HostRunner, string, bool> Run);
