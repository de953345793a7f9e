using BenchmarkDotNet.Attributes;
using Client;
using Platform;

namespace Benchmarks.Heroes;

using Client.Battle;
using Client.Data;
using Client.Stage;

/// <summary>
/// Filling the stat block of one hero inside a battle with every kind of bonus present: equipment buffs,
/// four enchant options, five runes, a special weapon, its own passive, the group's pet and a group of four
/// heroes with passives; and of a monster on the end line. A reused block allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class StatBlockBenchmark
{
    private Engine _engine = null!;
    private CharInvenData _hero = null!;
    private CharInvenData _monster = null!;
    private readonly CharStateValue _block = new();

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Engine(new EngineOptions { RandomSeed = 1 });
        Main.m_UserData = new UserData { m_SelectedLanguageIndex = 1 };
        var tables = new GameTableManager();
        if (!tables.LoadStartupTables() || !tables.LoadGameTable())
        {
            throw new InvalidOperationException("the shipped tables do not load");
        }

        Main.m_GameTableManager = tables;
        var battle = new BattleManager();
        Main.m_BattleManager = battle;
        Main.m_Stage = new Stage { m_StageType = StageType.PVP, m_CurSST = new StageStateTable { m_Floor = 1, m_iMonsterLevel = 120 } };

        var buffs = battle.m_CharBuffState[0].m_fMultiple;
        foreach (var code in new[] { BuffArrayType.KnightAddATK, BuffArrayType.KnightAddHP, BuffArrayType.KnightCriticalPercentUp, BuffArrayType.KnightSkillMpReduceValue, BuffArrayType.KnightSuckbloodPercent })
        {
            buffs[(int)code] = 5f;
        }

        battle.m_PetIndex[0] = 1;

        // The loader leaves every hero row without a passive; these copies carry one so that both passive steps run.
        var row = WithPassive(tables.Find_CHT_Table(1)!, 10);
        _hero = new CharInvenData
        {
            m_CharIndex = 1,
            m_UniqueIndex = 1,
            m_CurExp = tables.Find_LVT_Table(250)!.m_iMinExp,
            m_CurGrade = 3,
            m_EnchantLevel = 2,
            m_SkillLevel = 4,
            m_BuffIndex = [18, 28, 10, 24],
            m_BuffValue = [5, 6, 7, 8],
            m_RuneIndexes = [3, 20, 40, 60, 80],
            m_SpecialWeaponIndex = 55,
            pCHT = row,
        };
        for (var k = 0; k < 4; k++)
        {
            battle.m_AllyCharsList[k] = new CharInvenData { m_CharIndex = 1 + k, pCHT = WithPassive(tables.Find_CHT_Table(1 + (2 * k))!, k % 2 == 0 ? 8 : 6) };
        }

        battle.m_AllyCharsList[0] = _hero;
        var boss = tables.Find_CHT_Table(1001)!;
        _monster = new CharInvenData { m_CharIndex = 1001, pCHT = boss };
        Console.WriteLine("// hero battle point " + Fill() + ", monster HP " + FillMonster());
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Main.m_GameTableManager = null;
        Main.m_BattleManager = null;
        Main.m_Stage = null;
        Main.m_UserData = null;
        _engine.Dispose();
    }

    [Benchmark(Baseline = true)]
    public double Fill()
    {
        _block.SetDefaultState(_hero, true, 0, false);
        return _block.m_CurNormalAttackStr + _block.m_BuffDefaultHP;
    }

    /// <summary>A hero panel in the lobby: no stage row, a normal battle kind.</summary>
    [Benchmark]
    public double FillOutsideBattle()
    {
        var stage = Main.m_Stage!;
        var (kind, row) = (stage.m_StageType, stage.m_CurSST);
        (stage.m_StageType, stage.m_CurSST) = (StageType.Normal, null);
        _block.SetDefaultState(_hero, true, 0, false);
        (stage.m_StageType, stage.m_CurSST) = (kind, row);
        return _block.m_CurNormalAttackStr + _block.m_BuffDefaultHP;
    }

    [Benchmark]
    public double FillMonster()
    {
        _block.SetDefaultState(_monster, false, 0, true);
        return _block.m_BuffDefaultHP;
    }

    private static CharTable WithPassive(CharTable source, int passiveIndex) => new()
    {
        m_Index = source.m_Index,
        m_DefaultGrade = source.m_DefaultGrade,
        m_isMonster = source.m_isMonster,
        m_ArmyType = source.m_ArmyType,
        m_SkillIndexs = source.m_SkillIndexs,
        m_PassiveIndex = passiveIndex,
    };
}
