using System.Globalization;
using BenchmarkDotNet.Attributes;
using Client;
using Host;
using Platform;
using Platform.Time;

namespace Benchmarks.Battle;

using Client.Core;
using Client.Stage;

/// <summary>
/// The floor-1 campaign battle as the README's campaign script plays it: a new account against the in-process dev
/// server, on the fast clock. Setup plays the script to the battle and prints the bytes its frames allocate, over
/// the whole battle and over its frames in which nobody comes; the benchmark is one frame of the battle (the room
/// keeps playing past its end at the result window, so late iterations time the result window's frames).
/// </summary>
[MemoryDiagnoser]
public class CampaignFloorBenchmark
{
    private static readonly string[] ToTheBattle =
        ["touch 8102", "touch 8104", "touch 1042", "touch 1021", "touch 6183", "touch 1301", "wait 3", "touch 4704", "touch 4704"];

    private Engine _engine = null!;
    private LocalServer _server = null!;
    private string _dataDir = null!;

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Directory.CreateTempSubdirectory("floor1-").FullName;
        var settings = new Settings(environment: name => name == "GAME_DEVSERVER_NICKNAME" ? "Newcomer" : null);
        var clock = new ManualClock();
        _server = LocalServer.Begin(settings, Console.Error, new ClockTime(clock));
        _engine = ClientBoot.Create(new EngineOptions { Clock = clock, Settings = settings, PersistentDataPath = _dataDir, RandomSeed = 1 });
        var host = new HostRunner(_engine, fast: true, TextWriter.Null);
        host.Execute("wait 1");
        foreach (var line in ToTheBattle)
        {
            host.Execute(line);
        }

        var room = Main.m_Stage ?? throw new InvalidOperationException("no battle room");
        long all = 0, quiet = 0;
        int frames = 0, quietFrames = 0;
        ulong trace = 14695981039346656037UL;
        while (room.m_RoomState is GAMEROOMSTATE.PLAYING or GAMEROOMSTATE.INTRO && frames < 30 * 120)
        {
            var units = Main.m_BattleManager!.m_UnitList.Count(u => u.m_isUse);
            var before = GC.GetAllocatedBytesForCurrentThread();
            _engine.StepFrames(1, awaitTransfers: true);
            var made = GC.GetAllocatedBytesForCurrentThread() - before;
            all += made;
            frames++;
            if (Main.m_BattleManager.m_UnitList.Count(u => u.m_isUse) == units)
            {
                quiet += made;
                quietFrames++;
            }

            AddToTrace(ref trace);
        }

        Console.WriteLine("// floor-1 battle: " + frames.ToString(CultureInfo.InvariantCulture) + " frames played, "
            + (all / (double)Math.Max(1, frames)).ToString("0.##", CultureInfo.InvariantCulture) + " bytes allocated per frame, "
            + (quiet / (double)Math.Max(1, quietFrames)).ToString("0.##", CultureInfo.InvariantCulture) + " per frame in which no unit came or went ("
            + quietFrames.ToString(CultureInfo.InvariantCulture) + " frames); room " + room.m_RoomState
            + "; trace " + trace.ToString("x16", CultureInfo.InvariantCulture));
    }

    private static void Mix(ref ulong trace, ulong value) => trace = (trace ^ value) * 1099511628211UL;

    // Where every unit stands and what HP it has, frame by frame: the same trace means the same battle.
    private static void AddToTrace(ref ulong trace)
    {
        foreach (var unit in Main.m_BattleManager!.m_UnitList)
        {
            if (unit.m_isUse)
            {
                var p = unit.SceneObject.LocalPosition;
                Mix(ref trace, (ulong)unit.PoolIndex);
                Mix(ref trace, BitConverter.SingleToUInt32Bits(p.X));
                Mix(ref trace, BitConverter.SingleToUInt32Bits(p.Y));
                Mix(ref trace, BitConverter.DoubleToUInt64Bits(unit.m_CharStateValue.m_CurHP));
                Mix(ref trace, (ulong)unit.GetState());
            }
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        _server.DisposeAsync().AsTask().GetAwaiter().GetResult();
        Directory.Delete(_dataDir, recursive: true);
    }

    [Benchmark]
    public void Frame() => _engine.StepFrames(1, awaitTransfers: true);
}
