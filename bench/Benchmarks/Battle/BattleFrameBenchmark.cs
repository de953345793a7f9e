using System.Globalization;
using BenchmarkDotNet.Attributes;
using Benchmarks.Startup;
using Client;
using Platform;

namespace Benchmarks.Battle;

using Client.Battle;
using Client.Data;
using Client.Stage;

/// <summary>
/// One frame of a running battle on the shipped scene: half the units heroes of the four classes, half monsters,
/// all fighting with shots, damage numbers and pick-ups in flight, seeded, at 30 frames a second with the fixed step
/// pinned. Nobody dies or spawns while measured (HP is out of reach). The pools grow to the battle's peaks while
/// warming up (a thousand seconds of battle); Setup then prints the bytes a steady frame allocates, which must be none.
/// </summary>
[MemoryDiagnoser]
public class BattleFrameBenchmark
{
    private const int WarmUpFrames = 30000;
    private const int MeasuredFrames = 3000;
    private const double OutOfReach = 1e15;

    private static readonly int[] Heroes = [157, 105, 41, 100];

    private Engine _engine = null!;
    private string _dataDir = null!;
    private int _frame;

    [Params(40, 200)]
    public int Units { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _engine = StartedClient.Start("battle-", out _dataDir);
        _engine.Random.Reseed(42);
        var battle = Main.m_BattleManager ?? throw new InvalidOperationException("no battle registry");
        var tables = Main.m_GameTableManager!;
        Main.m_Stage!.m_StageType = StageType.Normal;
        battle.Reset();
        for (var i = 0; i < Units; i++)
        {
            var ally = i % 2 == 0;
            var index = ally ? Heroes[(i / 2) % Heroes.Length] : 128;
            var record = new CharInvenData { m_CharIndex = index, pCHT = tables.Find_CHT_Table(index) };
            var unit = battle.AddChar(record, ally, 0, false) ?? throw new InvalidOperationException("no unit for hero " + index);
            var stats = unit.m_CharStateValue;
            stats.m_CurHP = stats.m_BuffDefaultHP = stats.m_DefaultHP = OutOfReach;
            stats.m_CurNormalAttackStr = 100;
        }

        battle.SetArmyState(true, HeronState.Battle);
        Run(WarmUpFrames);
        if (battle.GetAliveCnt(true) + battle.GetAliveCnt(false) != Units)
        {
            throw new InvalidOperationException("a unit died while warming up");
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(MeasuredFrames);
        var perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / (double)MeasuredFrames;
        var shots = Main.m_ArrowManager!.m_ArrowList.Count(a => a.m_Enable);
        var numbers = Main.m_DamageNumManager!.m_DamageNumList.Count(n => n.m_Enable);
        Console.WriteLine("// battle of " + Units.ToString(CultureInfo.InvariantCulture) + " units: "
            + perFrame.ToString("0.##", CultureInfo.InvariantCulture) + " bytes allocated per frame; "
            + shots.ToString(CultureInfo.InvariantCulture) + " shots and " + numbers.ToString(CultureInfo.InvariantCulture) + " numbers in flight");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }

    [Benchmark]
    public void Frame() => Run(1);

    // A frame; now and then a few coins drop, so pick-ups are always in flight too.
    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            if (++_frame % 30 == 0)
            {
                for (var k = 0; k < 3; k++)
                {
                    Main.m_EnemyDieDropItemManager!.CreateEnemyDieDropItem(DropItemType.GOLD, 10, k * 40f, 0f, 0f);
                }
            }

            _engine.StepFrames(1);
        }
    }
}
