using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using Client;
using Platform;

namespace Benchmarks.Modes;

using Client.Modes.Dungeons;

/// <summary>
/// A ranking reply of 1000 lines read and drawn on the infinity dungeon's window of the shipped scene after
/// start-up; the cells exist from a first fill, as they do after the first opening, and a refill makes none.
/// </summary>
[MemoryDiagnoser]
public class RankingListBenchmark
{
    private const int Lines = 1000;

    private Engine _engine = null!;
    private string _dataDir = null!;
    private InfinityDungeonWindow _window = null!;
    private string _payload = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = Benchmarks.Startup.StartedClient.Start("ranking-list-", out _dataDir);
        _window = Main.m_InfinityDungeonWindow ?? throw new InvalidOperationException("the client did not start up");
        var text = new StringBuilder("4`1234567`17`1001&");
        for (var i = 0; i < Lines; i++)
        {
            text.Append(CultureInfo.InvariantCulture, $"user-{i}`Player{i}`{(Lines - i) * 12345.5}&");
        }

        _payload = text.ToString();
        _window.RES_infinitydungeonranking("1", _payload);
        if (_window.Ranking.m_SlotList.Count != Lines)
        {
            throw new InvalidOperationException("the first fill did not make " + Lines + " cells");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_window.Ranking.m_SlotList.Count != Lines)
        {
            throw new InvalidOperationException("a refill made new cells");
        }

        _engine.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }

    [Benchmark]
    public string ReadAndDraw() => _window.RES_infinitydungeonranking("1", _payload);
}
