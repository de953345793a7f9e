using System.Globalization;
using global::Host;
using Platform;
using Platform.Logging;
using Platform.Time;
using Client.Core;

namespace Client.Tests.Host;

/// <summary>
/// The host as its program starts it (its own dev server, on the engine's clock under --fast, which is the default
/// here; a fresh data folder), but inside the test, so that a test can read the scene between commands. It touches the client's static
/// registries: its tests belong to the "Client" collection.
/// </summary>
internal sealed class InProcessHost : IAsyncDisposable
{
    // Three minutes of frames at 30 a second.
    private const int MaxFrames = 30 * 180;

    private readonly LocalServer _server;
    private readonly StringWriter _output = new();
    private readonly string _dataDir = Directory.CreateTempSubdirectory("host-inprocess-").FullName;

    public InProcessHost(params (string Name, string Value)[] environment)
        : this(fast: true, environment)
    {
    }

    /// <param name="fast">False runs the host as its program does without --fast: frames paced at 30 a second on the real clock.</param>
    public InProcessHost(bool fast, params (string Name, string Value)[] environment)
    {
        var values = environment.ToDictionary(e => e.Name, e => e.Value, StringComparer.Ordinal);
        var settings = new Settings(environment: name => values.GetValueOrDefault(name));
        IClock clock = fast ? new ManualClock() : new RealClock();
        _server = LocalServer.Begin(settings, TextWriter.Null, fast ? new ClockTime(clock) : null);
        Engine = ClientBoot.Create(new EngineOptions { Clock = clock, Settings = settings, PersistentDataPath = _dataDir });
        Runner = new HostRunner(Engine, fast, _output, _server.Server?.Requests);
        Runner.Execute("frames 30");
    }

    public Engine Engine { get; }

    public HostRunner Runner { get; }

    /// <summary>The host's own dev server, for a test that answers a word itself.</summary>
    public global::DevServer.DevGameServer Server => _server.Server!;

    /// <summary>Runs the lines and returns what they printed.</summary>
    public string Run(string lines)
    {
        _output.GetStringBuilder().Clear();
        foreach (var line in lines.Split('\n'))
        {
            Runner.Execute(line);
        }

        return _output.ToString().Replace("\r", string.Empty, StringComparison.Ordinal);
    }

    /// <summary>
    /// Runs frames one at a time until the condition holds; in real time that is until the event it waits for, the
    /// bound being only for a broken build.
    /// </summary>
    public void Until(Func<bool> condition, string what)
    {
        for (var i = 0; !condition(); i++)
        {
            Assert.True(i < MaxFrames, "not reached: " + what);
            Run("frames 1");
        }
    }

    /// <summary>Touches the widget once it shows, then runs a frame; the host must refuse nothing.</summary>
    public void TouchWhenShown(string address)
    {
        Until(() => Shown(address), "widget " + address);
        Assert.DoesNotContain("host: ", Run("touch " + address + "\nframes 1"), StringComparison.Ordinal);
    }

    /// <summary>The widget at that address is printed and takes a touch now.</summary>
    public bool Shown(string address) => WidgetNames.Find(Engine, address, forTouch: true, out _) is not null;

    /// <summary>The sign-in touched as a device does, in real time, to the lobby with nothing over it; the log from then on.</summary>
    public CapturingLogSink SignInInRealTime()
    {
        var log = new CapturingLogSink();
        Engine.LogSink = log;
        foreach (var widget in HostScript.SignInWidgets.Append(4101).Select(w => w.ToString(CultureInfo.InvariantCulture)))
        {
            TouchWhenShown(widget);
        }

        Until(() => Main.m_Lobby!.GetState() == LOBBYSTATE.LOBBY && Main.m_LobbyWindowManager!.m_isVisible && !Main.m_MessageBoxManager!.isShow, "the lobby");
        return log;
    }

    /// <summary>The word's first request held at the host's dev server until the gate opens; the server's own answer for all.</summary>
    public void HoldFirst(string word, ManualResetEventSlim gate)
    {
        Assert.True(Server.Commands.TryGet(global::DevServer.ServerLayer.Main, word, out var answer));
        Server.Register(global::DevServer.ServerLayer.Main, word, HeldFirst.Handler(gate, answer));
    }

    public async ValueTask DisposeAsync()
    {
        Engine.Dispose();
        await _server.DisposeAsync();
        _output.Dispose();
        try
        {
            Directory.Delete(_dataDir, recursive: true);
        }
        catch (IOException)
        {
            // A file still held; the temporary folder is cleaned some other day.
        }
    }
}
