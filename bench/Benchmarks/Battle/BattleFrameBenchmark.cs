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
/// One frame of a campaign battle as it is played, on the shipped scene: the battle window open (mana charging,
/// the party's skills on auto), the room's playing pass (front line falling back and followed, the wave spawner's
/// check, the time limit), half the units heroes of the four classes with a princess and a pet, half monsters.
/// Hits do not kill (HP is out of reach), so that every size keeps fighting; instead every two seconds one monster
/// in twenty falls to a deadly blow, with its kill rewards, and the fallen of the last time come back at the front
/// as a new wave: deaths and spawns per unit are the same at every size. Seeded, at 30
/// frames a second. The pools are filled before the battle as the room fills them, and grow to the battle's peaks
/// while warming up; Setup then prints the bytes a frame
/// allocates, over the frames without a new wave (which must be none) and over all of them, and the hits and heals
/// a frame brings.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(PerUnitConfig))]
public class BattleFrameBenchmark
{
    private const int WarmUpFrames = 9000;
    private const int SettleFrames = 300;
    private const int MeasuredFrames = 1800;
    private const int CountedFrames = 600;
    private const int WaveFrames = 60;
    private const double OutOfReach = 1e15;
    private const float FieldShiftAt = 6000f;
    private const float FieldShift = 5000f;

    private const int Monster = 128;

    private static readonly int[] Heroes = [157, 105, 41, 100];

    private readonly List<Heron> _monsters = new();
    private Engine _engine = null!;
    private string _dataDir = null!;
    private BattleManager _battle = null!;
    private Stage _room = null!;
    private int _frame;
    private bool _noWaves;
    private int _nextToFall;

    [Params(40, 200, 1000)]
    public int Units { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _engine = StartedClient.Start("battle-", out _dataDir);
        _engine.Random.Reseed(42);
        _battle = Main.m_BattleManager ?? throw new InvalidOperationException("no battle registry");
        _room = Main.m_Stage!;
        var tables = Main.m_GameTableManager!;
        var window = Main.m_StageWindowManager!;
        _room.m_StageType = StageType.Normal;
        _room.m_CurSST = tables.Find_SST_Table(1);
        _battle.Reset();
        _battle.m_AutoSkill[0] = true;
        window.OpenWindow();
        Prefill(tables);

        for (var i = 0; i < Units / 2; i++)
        {
            var unit = Add(Heroes[i % Heroes.Length], ally: true);
            Fit(unit, OutOfReach, 100);
            if (i < BattleManager.GroupSize)
            {
                window.LinkAllySkillBtn(unit, i);
                window.LinkAllyStateWindow(unit, i);
            }
        }

        Add(tables.m_CHT!.First(r => r?.m_ArmyType == (int)ArmyType.Princess)!.m_Index, ally: true);
        Add(tables.m_CHT!.First(r => r?.m_ArmyType == (int)ArmyType.Pet)!.m_Index, ally: true);
        for (var i = 0; i < Units - (Units / 2); i++)
        {
            _monsters.Add(Fit(Add(Monster, ally: false), OutOfReach, 40));
        }

        // The room plays from here on: its routine runs its pass at every frame's end.
        _room.m_SpawnedAlly = true;
        _room.m_SpawnedEnemyEnd = true;
        _room.StartRoutine("FSM");
        _room.SetState(GAMEROOMSTATE.PLAYING);
        Run(WarmUpFrames);

        // A stretch of steady frames (fighting, dying, kill rewards, no new wave; the last wave's units settled first),
        // then one with the waves coming.
        _noWaves = true;
        Run(SettleFrames);
        var steady = Allocated(MeasuredFrames);
        _noWaves = false;
        var all = Allocated(MeasuredFrames);

        // How many hits and heals a frame brings: an area hit reaches every unit in its range, and the crowd at the
        // front grows denser with the units, so this grows faster than the units by the battle's own rules.
        var events = new EventCount();
        _battle.m_EventSink = events;
        Run(CountedFrames);
        _battle.m_EventSink = null;
        Console.WriteLine("// battle of " + Units.ToString(CultureInfo.InvariantCulture) + " units: "
            + steady.ToString("0.##", CultureInfo.InvariantCulture) + " bytes allocated per steady frame, "
            + all.ToString("0.##", CultureInfo.InvariantCulture) + " per frame with the waves coming; "
            + Main.m_ArrowManager!.m_ArrowList.Count(a => a.m_Enable).ToString(CultureInfo.InvariantCulture) + " shots in flight, front line at "
            + _battle.m_fCurAllyFrontLine.ToString("0", CultureInfo.InvariantCulture) + ", room " + _room.m_RoomState + "; "
            + (events.Hits / (double)CountedFrames).ToString("0.#", CultureInfo.InvariantCulture) + " hits and "
            + (events.Heals / (double)CountedFrames).ToString("0.#", CultureInfo.InvariantCulture) + " heals a frame ("
            + ((events.Hits + events.Heals) / (double)CountedFrames / Units).ToString("0.###", CultureInfo.InvariantCulture) + " a unit)");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }

    [Benchmark]
    public void Frame() => Run(1);

    // The bytes a frame allocates on average over that many frames.
    private double Allocated(int frames)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(frames);
        return (GC.GetAllocatedBytesForCurrentThread() - before) / (double)frames;
    }

    // Frames of the battle; every two seconds the dead monsters come back at the front as a new wave (unless the
    // waves are held). The room's clocks are held back, so that the time limit and its watchdog never end the battle.
    private void Run(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            if (++_frame % WaveFrames == 0 && !_noWaves)
            {
                Wave();
            }

            if (_frame % WaveFrames == 0)
            {
                _room.m_fLeftTimeAttack = Stage.TimeAttackSeconds;
                _room.m_StagePauseTime = 0f;
                if (_battle.m_fCurAllyFrontLine > FieldShiftAt)
                {
                    ShiftBack();
                }
            }

            _engine.StepFrames(1);
        }
    }

    // The fallen of the last wave come back at the front, then the next twentieth of the monsters falls.
    private void Wave()
    {
        for (var m = 0; m < _monsters.Count; m++)
        {
            if (_monsters[m].isDie())
            {
                _monsters[m] = Fit(AddMonster(), OutOfReach, 40);
            }
        }

        for (var k = 0; k < Math.Max(1, _monsters.Count / 20); k++)
        {
            _nextToFall = (_nextToFall + 7) % _monsters.Count;
            _monsters[_nextToFall].AddHP(-2 * OutOfReach);
        }
    }

    // The battle moves forward as monsters fall; now and then the whole field is moved back, units, shots and front
    // line alike, so that it never reaches the field's end (nothing of the battle depends on where it stands).
    private void ShiftBack()
    {
        var by = new System.Numerics.Vector3(FieldShift, 0f, 0f);
        foreach (var unit in _battle.m_UnitList)
        {
            unit.SceneObject.LocalPosition -= by;
        }

        foreach (var arrow in Main.m_ArrowManager!.m_ArrowList)
        {
            arrow.SceneObject.LocalPosition -= by;
            arrow.m_TargetPos -= by;
            arrow.m_vOldPos -= by;
        }

        _battle.m_fCurAllyFrontLine -= FieldShift;
    }

    // As a battle is made ready before it starts: the pool, the model shelf and the projectiles of every unit's skills.
    private void Prefill(GameTableManager tables)
    {
        var monster = tables.Find_CHT_Table(Monster)!;
        var monsters = Units - (Units / 2);
        var shots = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < Units / 2; i++)
        {
            Stage.CountShots(tables.Find_CHT_Table(Heroes[i % Heroes.Length])!, shots, tables);
        }

        for (var i = 0; i < monsters; i++)
        {
            Stage.CountShots(monster, shots, tables);
        }

        foreach (var (name, count) in shots)
        {
            Main.m_ArrowManager!.Prefill(name, count);
        }

        _battle.Prefill(Units + 2, Enumerable.Repeat(monster.m_ModelName, monsters));
        Main.m_ArrowManager!.FitHitLists(_battle.m_UnitList.Count);
    }

    // A monster of a new wave, as the room's spawner adds it (the unit's own record refilled).
    private Heron AddMonster() =>
        _battle.AddMonster(Main.m_GameTableManager!.Find_CHT_Table(Monster)!, 0, 0, false, 0, false)
        ?? throw new InvalidOperationException("no unit for monster " + Monster);

    private Heron Add(int index, bool ally)
    {
        var record = new CharInvenData { m_CharIndex = index, m_UniqueIndex = -1, pCHT = Main.m_GameTableManager!.Find_CHT_Table(index) };
        return _battle.AddChar(record, ally, 0, false) ?? throw new InvalidOperationException("no unit for hero " + index);
    }

    private static Heron Fit(Heron unit, double hp, double attack)
    {
        var stats = unit.m_CharStateValue;
        stats.m_CurHP = stats.m_BuffDefaultHP = stats.m_DefaultHP = hp;
        stats.m_CurNormalAttackStr = attack;
        return unit;
    }

    // Counts the battle's hits and heals; nothing else of the record is kept.
    private sealed class EventCount : IBattleEventSink
    {
        public long Hits { get; private set; }

        public long Heals { get; private set; }

        public void Hit(Heron? attacker, Heron target, double strength, bool critical, bool dodged) => Hits++;

        public void Heal(Heron? healer, Heron target, double amount) => Heals++;

        public void Revival(Heron unit)
        {
        }

        public void Death(Heron unit)
        {
        }

        public void KillShare(Heron monster, int gold, int exp)
        {
        }

        public void Drop(Heron monster, DropItemType type, int value)
        {
        }
    }
}
