using BenchmarkDotNet.Attributes;
using Client;
using Platform;

namespace Benchmarks.Startup;

/// <summary>
/// One frame of the idle lobby: the shipped scene started up, every window initialised, the tables of a
/// logged-in player loaded and the lobby entered, then nothing but frames. Setup also prints the bytes a
/// frame allocates, which must be none.
/// </summary>
[MemoryDiagnoser]
public class IdleLobbyFrameBenchmark
{
    private const int MeasuredFrames = 1000;

    private Engine _engine = null!;
    private string _dataDir = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = StartedClient.Start("idle-lobby-", out _dataDir);
        if (Main.m_Lobby is not { } lobby)
        {
            throw new InvalidOperationException("the client did not start up");
        }

        lobby.SetState(LOBBYSTATE.LOBBY);
        _engine.StepFrames(300);
        if (lobby.GetState() != LOBBYSTATE.LOBBY || Main.m_LobbyWindowManager?.m_isVisible != true)
        {
            throw new InvalidOperationException("the client is not idle in the lobby");
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        _engine.StepFrames(MeasuredFrames);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)MeasuredFrames;
        Console.WriteLine("// idle lobby: " + perFrame.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture) + " bytes allocated per frame");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }

    [Benchmark]
    public void Frame() => _engine.StepFrames(1);
}
