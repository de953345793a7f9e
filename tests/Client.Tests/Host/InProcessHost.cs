using global::Host;
using Platform;
using Platform.Time;
using Client.Core;

namespace Client.Tests.Host;

/// <summary>
/// The host as its program starts it under --fast (its own dev server on the engine's clock, a fresh data folder),
/// but inside the test, so that a test can read the scene between commands. It touches the client's static
/// registries: its tests belong to the "Client" collection.
/// </summary>
internal sealed class InProcessHost : IAsyncDisposable
{
    private readonly LocalServer _server;
    private readonly StringWriter _output = new();
    private readonly string _dataDir = Directory.CreateTempSubdirectory("host-inprocess-").FullName;

    public InProcessHost(params (string Name, string Value)[] environment)
    {
        var values = environment.ToDictionary(e => e.Name, e => e.Value, StringComparer.Ordinal);
        var settings = new Settings(environment: name => values.GetValueOrDefault(name));
        var clock = new ManualClock();
        _server = LocalServer.Begin(settings, TextWriter.Null, new ClockTime(clock));
        Engine = ClientBoot.Create(new EngineOptions { Clock = clock, Settings = settings, PersistentDataPath = _dataDir });
        Runner = new HostRunner(Engine, fast: true, _output, _server.Server?.Requests);
        Runner.Execute("frames 30");
    }

    public Engine Engine { get; }

    public HostRunner Runner { get; }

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
