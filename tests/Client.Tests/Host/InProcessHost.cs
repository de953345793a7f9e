using global::Host;
using Platform;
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
        Until(() => WidgetNames.Find(Engine, address, forTouch: true, out _) is not null, "widget " + address);
        Assert.DoesNotContain("host: ", Run("touch " + address + "\nframes 1"), StringComparison.Ordinal);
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
