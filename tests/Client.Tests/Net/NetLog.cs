using Platform;
using Platform.Logging;

namespace Client.Tests.Net;

/// <summary>A fresh engine whose log lines the test can read; the engine is current for the test's flow only.</summary>
public sealed class NetLog : IDisposable
{
    private readonly Engine _engine;

    public NetLog()
    {
        _engine = new Engine(new EngineOptions { LogSink = Sink });
    }

    public CapturingLogSink Sink { get; } = new();

    public string All => string.Join("\n", Sink.Messages);

    public void Dispose() => _engine.Dispose();
}
