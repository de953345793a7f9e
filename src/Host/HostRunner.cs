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

    private readonly Engine _engine;
    private readonly bool _fast;
    private readonly TextWriter _out;
    private readonly double _realFrameLength;
    private readonly RequestRecord? _requests;
    private readonly bool _standAlone;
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

    /// <summary>Runs until quit, the client's own quit, or the end of the commands. Returns the exit status.</summary>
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
                return 0;
            }

            if (!_fast)
            {
                Frame();
            }
        }
    }

    /// <summary>Carries out one command line; false when the host should stop.</summary>
    public bool Execute(string line)
    {
        line = line.Trim();
        if (line.Length == 0 || line.StartsWith('#'))
        {
            return true;
        }

        var space = line.IndexOf(' ', StringComparison.Ordinal);
        var verb = space < 0 ? line : line[..space];
        var rest = space < 0 ? string.Empty : line[(space + 1)..].Trim();
        switch (verb)
        {
            case "quit":
                return false;
            case "touch" when rest.StartsWith(GuiCommands.Prefix, StringComparison.Ordinal):
                GuiCommands.Press(_engine, rest[GuiCommands.Prefix.Length..], Say);
                AfterInput();
                break;
            case "type" when rest.StartsWith(GuiCommands.Prefix, StringComparison.Ordinal):
                GuiCommands.Type(_engine, rest[GuiCommands.Prefix.Length..], Say);
                AfterInput();
                break;
            case "point":
                Point(rest);
                break;
            case "touch":
                if (FindWidget(rest, forTouch: true) is { } target)
                {
                    _engine.Input.TouchWidget(target, taken =>
                    {
                        if (!taken)
                        {
                            Say("widget " + rest + " did not take the touch");
                        }
                    });
                }

                AfterInput();
                break;
            case "type":
                TypeInto(rest);
                AfterInput();
                break;
            case "back":
                _engine.Input.PressBack();
                AfterInput();
                break;
            case "key":
                if (rest.Length == 0 || rest.Any(char.IsWhiteSpace))
                {
                    Say("key needs one key name (e.g. key F)");
                    break;
                }

                _engine.Input.PressKey(rest);
                AfterInput();
                break;
            case "pause":
                _engine.SetPaused(true);
                AfterInput();
                break;
            case "resume":
                _engine.SetPaused(false);
                AfterInput();
                break;
            case "wait":
                if (TryNumber(rest, out var seconds) && seconds >= 0)
                {
                    RunFor(seconds);
                }
                else
                {
                    Say("wait needs a number of seconds");
                }

                break;
            case "frames":
                if (int.TryParse(rest, NumberStyles.None, CultureInfo.InvariantCulture, out var n))
                {
                    for (var i = 0; i < n && !_engine.QuitRequested; i++)
                    {
                        Frame();
                    }
                }
                else
                {
                    Say("frames needs a whole number");
                }

                break;
            case "screen":
                _out.Write(_standAlone ? GuiCommands.Print(_engine) : ScreenPrinter.Print(_engine));
                PrintScreenLines();
                break;
            case "state":
                PrintStates();
                break;
            case "requests":
                PrintRequests();
                break;
            default:
                Say("unknown command '" + verb + "' (touch, type, point, back, pause, resume, wait, frames, screen, state, requests, quit)");
                break;
        }

        return !_engine.QuitRequested;
    }

    // The primary pointer held at a screen pixel (origin bottom left) for one frame, lifted before the next.
    private void Point(string rest)
    {
        var parts = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2 || !TryNumber(parts[0], out var x) || !TryNumber(parts[1], out var y))
        {
            Say("point needs a pixel X Y");
            return;
        }

        _engine.Input.TouchDown(0, new System.Numerics.Vector2((float)x, (float)y));
        Frame();
        _engine.Input.TouchUp(0);
        AfterInput();
    }

    private void TypeInto(string rest)
    {
        var space = rest.IndexOf(' ', StringComparison.Ordinal);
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

        _engine.Input.TypeInto(target, text, taken =>
        {
            if (!taken)
            {
                Say("widget " + id + " is not an input field that takes text");
            }
        });
    }

    // Key names only: the values carry ids, the login key and the player's texts.
    private void PrintRequests()
    {
        if (_requests is null)
        {
            Say("requests are known only for the local dev server");
            return;
        }

        var received = _requests.Snapshot();
        var sb = new StringBuilder();
        for (var i = _requestsPrinted; i < received.Count; i++)
        {
            var request = received[i];
            sb.Append("request ").Append(LayerName(request.Layer)).Append(' ').Append(request.Command).Append(' ')
                .AppendJoin(',', request.Map.Keys).AppendLine();
        }

        _requestsPrinted = received.Count;
        _out.Write(sb.ToString());
        _out.Flush();
    }

    private static string LayerName(ServerLayer layer) => layer switch
    {
        ServerLayer.Main => "main",
        ServerLayer.ClanBattle => "clan-battle",
        ServerLayer.FiveWin => "five-win",
        _ => "unknown",
    };

    // A widget by its number, a list row "ID:ROW", or a button "NAME.K" (Host/WidgetNames).
    private SceneObject? FindWidget(string name, bool forTouch = false)
    {
        var found = WidgetNames.Find(_engine, name, forTouch, out var error);
        if (error is not null)
        {
            Say(error);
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

    // A reusable grid's cells stand in any order below it: the row is the cell bound to record N.
    private void PrintStates()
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
            return;
        }

        var now = _engine.Clock.Seconds;
        if (now < _nextFrameAt)
        {
            Thread.Sleep(TimeSpan.FromSeconds(_nextFrameAt - now));
        }

        _engine.Step();
        _nextFrameAt = Math.Max(_nextFrameAt + _realFrameLength, _engine.Clock.Seconds - _realFrameLength);
    }

    private void Say(string text)
    {
        _out.WriteLine("host: " + text);
        _out.Flush();
    }

    private static bool TryNumber(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);
}
