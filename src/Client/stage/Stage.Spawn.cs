using System.Collections;
using Platform.Logging;
using Platform.Routines;

namespace Client.Stage;

using Client.Battle;
using Client.Data;

// The spawns of the room: the ally groups and the kind's opponents in READY, and each PLAYING pass the enemy
// wave routine of the battle kind (the line waves here, a mode's own routine beside its mode). Each runs under its
// name, so that a clear stops it.
public partial class Stage
{
    public const int TutorialBoss = 155;
    public const int TutorialDressRow = 92;

    /// <summary>The result kind of a mix row that is a princess dress.</summary>
    public const int DressResultType = 5;

    /// <summary>The fixed party of the tutorial battle, place by place.</summary>
    public static readonly int[] TutorialHeroes = [157, 105, 41, 100];
    public const int TutorialHeroExp = 57767;
    public const int TutorialHeroGrade = 5;

    /// <summary>The campaign-like wave routine, the kinds' default.</summary>
    public static readonly SpawnRoutine Waves = SpawnRoutine.Lines(nameof(SpawnEnemy), plain: false);

    private static readonly SpawnRoutine Allies = SpawnRoutine.Of(nameof(SpawnAllyGroup), static room => room.SpawnAllyGroup());

    private static readonly WaitSeconds BossWarningWait = new(2.2f);

    private RoutinePasses? _wavePasses;
    private bool _wavePassesPlain;
    private Routine? _waveRoutine;

    /// <summary>The campaign-like wave routine: the next monster line once the front line reaches it.</summary>
    public IEnumerator SpawnEnemy() => NewWavePasses(plain: false).Next();

    /// <summary>The player's party (on the tutorial floor the fixed party), group by group, and each group's princess skills.</summary>
    public IEnumerator SpawnAllyGroup()
    {
        m_SpawnedAlly = false;
        if (Main.m_BattleManager is not { } battle)
        {
            yield break;
        }

        var window = Main.m_StageWindowManager;
        var tutorial = GetCurStageTable().m_Floor == TutorialFloor;
        var wait = Kind.FastPace ? TenthSecond : HalfSecond;
        for (var g = 0; g < battle.m_AllyGroupCnt; g++)
        {
            for (var i = 0; i < BattleManager.GroupSize; i++)
            {
                var slot = (g * BattleManager.GroupSize) + i;
                var record = tutorial ? TutorialHero(i) : UniqueInGroup(battle.m_AllyCharsList, g, i);
                var unit = record is null ? null : battle.AddChar(record, true, g, false);
                window?.LinkAllySkillBtn(unit, slot);
                window?.LinkAllyStateWindow(unit, slot);
                if (g == 0)
                {
                    BattleKinds.All.LinkResultPanels(unit, i);
                }

                if (unit is not null)
                {
                    yield return wait;
                }
            }

            if (IsDuel)
            {
                continue;
            }

            var tables = Main.m_GameTableManager;
            var dress = tutorial ? tables?.Find_MIX_Table(TutorialDressRow) : tables?.Find_PartMaxMIX_Table(true, g, ArmyType.Princess, 0);
            window?.InitAllyPrincessSkill(dress, g);
            if (g == 0 && !tutorial && PrincessRecord() is { } princess)
            {
                battle.AddChar(princess, true, 0, false);
            }
        }

        m_SpawnedAlly = true;
    }

    /// <summary>The wave line the front line has reached: the width of a line by battle kind.</summary>
    public static int WaveLine(StageType kind, float frontLine) => BattleKinds.All.Of(kind).WaveLine(frontLine);

    // The waves of a line battle are known before it starts: the pool and the model shelf are made ready for every
    // monster of the floor's lines and the party, so that the battle itself builds nothing as it is played.
    private void PrefillWaves(BattleManager? battle)
    {
        if (battle is null || WavePasses(Kind.EnemySpawner) is not { } passes)
        {
            return;
        }

        passes.Prepare();
        if (Main.m_GameTableManager is not { } tables || tables.Find_MGT_Table(GetCurStageTable().m_iMGT_Index)?.m_MonsterLines is not { } lines)
        {
            return;
        }

        var models = new List<string>();
        var shots = new Dictionary<string, int>(StringComparer.Ordinal);
        foreach (var line in lines)
        {
            foreach (var monster in line.m_MonsterIndexes)
            {
                if (tables.Find_CHT_Table(monster) is { } row)
                {
                    models.Add(row.m_ModelName);
                    CountShots(row, shots, tables);
                }
            }
        }

        foreach (var hero in battle.m_AllyCharsList)
        {
            if (hero?.pCHT is { } row)
            {
                CountShots(row, shots, tables);
            }
        }

        // One projectile of each of its skills for every unit that may shoot: the shots of a floor seldom fly longer.
        if (Main.m_ArrowManager is { } arrows)
        {
            foreach (var (name, count) in shots)
            {
                arrows.Prefill(name, count);
            }
        }

        // Each ally group of the party, the princess and a pet besides the monsters.
        var party = (battle.m_AllyGroupCnt * BattleManager.GroupSize) + 2;
        battle.Prefill(party + models.Count, models);
        Main.m_ArrowManager?.FitHitLists(battle.m_UnitList.Count);
    }

    internal static void CountShots(CharTable row, Dictionary<string, int> shots, GameTableManager tables)
    {
        foreach (var skill in row.m_SkillIndexs)
        {
            if (skill != -1 && tables.Find_SKT_Table(skill)?.m_ArrowEffectName is { Length: > 0 } name)
            {
                shots[name] = shots.GetValueOrDefault(name) + 1;
            }
        }
    }

    // The wave routine of a line battle, one pass per start (see RoutinePasses): each pass spawns the line the front
    // line has reached, if it is a new one.
    private IEnumerator WaveLoop(bool plain)
    {
        while (true)
        {
            var battle = Main.m_BattleManager;
            var window = Main.m_StageWindowManager;
            if (NextWave(battle, window, plain, out var row) is { } wave)
            {
                foreach (var monster in wave.m_MonsterIndexes)
                {
                    yield return HalfSecond;
                    if (wave.m_isEndLine && !m_isShowWarning)
                    {
                        m_isShowWarning = true;
                        window?.OpenBossWarning();
                        yield return BossWarningWait;
                        window?.CloseBossWarning();
                    }

                    AddMonster(battle!, plain ? monster : Substitute(monster, wave.m_isEndLine, row), wave.m_isEndLine);
                }

                if (wave.m_isEndLine)
                {
                    m_SpawnedEnemyEnd = true;
                }
            }

            yield return RoutinePasses.EndOfPass;
        }
    }

    // The line to spawn on this pass, its wave shown; null when there is none (the last line past, the lines ended).
    private MGTLine? NextWave(BattleManager? battle, StageWindowManager? window, bool plain, out StageStateTable row)
    {
        row = null!;
        if (m_SpawnedEnemyEnd || battle is null || battle.m_fCurAllyFrontLine < 0f)
        {
            return null;
        }

        row = GetCurStageTable();
        if (!plain && row.m_Floor == TutorialFloor && tipShowOnce)
        {
            window?.ShowIntroTip(0);
            tipShowOnce = false;
        }

        var line = Kind.WaveLine(battle.m_fCurAllyFrontLine);
        if (m_LastSpawnLine >= line)
        {
            return null;
        }

        m_LastSpawnLine = line;
        var lines = Main.m_GameTableManager?.Find_MGT_Table(row.m_iMGT_Index)?.m_MonsterLines;
        if (lines is null || line >= lines.Count || lines[line].m_MonsterIndexes.Count == 0)
        {
            m_SpawnedEnemyEnd = true;
            return null;
        }

        window?.ShowWave(line + 1);
        return lines[line];
    }

    // A spawn routine started under its name; a line battle's one wave body and routine serve every pass.
    private Routine? StartSpawner(SpawnRoutine spawner)
    {
        if (WavePasses(spawner) is { } passes)
        {
            return _waveRoutine = Engine.Routines.Start(this, passes.Next(), spawner.Name, _waveRoutine);
        }

        return Engine.Routines.Start(this, spawner.Body!(this), spawner.Name);
    }

    private RoutinePasses? WavePasses(SpawnRoutine? spawner)
    {
        if (spawner is not { IsLines: true })
        {
            return null;
        }

        if (_wavePasses is null || _wavePassesPlain != spawner.PlainLines)
        {
            _wavePasses = NewWavePasses(spawner.PlainLines);
            _wavePassesPlain = spawner.PlainLines;
        }

        return _wavePasses;
    }

    private RoutinePasses NewWavePasses(bool plain) => new(() => WaveLoop(plain));

    private int Substitute(int monster, bool endLine, StageStateTable row)
    {
        if (Kind.Substitute is { } substitute)
        {
            monster = substitute(monster, endLine, row);
        }

        if (row.m_Floor == TutorialFloor && endLine && HasFourthSkill(monster))
        {
            monster = TutorialBoss;
        }

        return monster;
    }

    /// <summary>The hero of that place, unless an earlier place of the group holds the same hero.</summary>
    internal static CharInvenData? UniqueInGroup(CharInvenData?[] list, int group, int place)
    {
        var first = group * BattleManager.GroupSize;
        if (list[first + place] is not { } hero)
        {
            return null;
        }

        for (var p = first; p < first + place; p++)
        {
            if (list[p] is { } earlier && earlier.m_CharIndex == hero.m_CharIndex)
            {
                return null;
            }
        }

        return hero;
    }

    private static CharInvenData? TutorialHero(int place) =>
        Main.m_GameTableManager?.Find_CHT_Table(TutorialHeroes[place]) is { } row ? NewRecord(row, TutorialHeroExp, TutorialHeroGrade) : null;

    /// <summary>The princess of the dress the player wears: the hero row the dress's mix row names.</summary>
    private static CharInvenData? PrincessRecord()
    {
        var tables = Main.m_GameTableManager;
        var index = Main.m_CharacterManager?.m_CurPrincessCostumIndex ?? -1;
        var dress = tables?.Find_MIX_Table(index);
        if (dress?.m_iResultType != DressResultType || tables?.Find_CHT_Table(dress.m_iResultTypeArryIndex) is not { } row)
        {
            Log.Warning("Battle room: the princess dress " + index + " names no princess; she does not come.");
            return null;
        }

        return NewRecord(row, 0, row.m_DefaultGrade);
    }

    internal static void AddMonster(BattleManager battle, int monster, bool endLine)
    {
        if (Main.m_GameTableManager?.Find_CHT_Table(monster) is { } row)
        {
            battle.AddMonster(row, 0, row.m_DefaultGrade, false, 0, endLine);
        }
    }

    internal static bool HasFourthSkill(int monster) =>
        Main.m_GameTableManager?.Find_CHT_Table(monster) is { } row && row.m_SkillIndexs.Length > 3 && row.m_SkillIndexs[3] != -1;

    internal static CharInvenData NewRecord(CharTable row, int exp, int grade) =>
        new() { m_CharIndex = row.m_Index, m_CurExp = exp, m_CurGrade = grade, m_UniqueIndex = -1, pCHT = row };

    private IEnumerator RunSpawner(SpawnRoutine spawner)
    {
        if (StartSpawner(spawner) is { IsDone: false } spawning)
        {
            yield return spawning;
        }
    }

    // Whether the wave routine would do anything on this pass; one that would end at once is not started at all.
    private bool SpawnerHasWork(SpawnRoutine spawner)
    {
        if (m_SpawnedEnemyEnd || Main.m_BattleManager is not { } battle || battle.m_fCurAllyFrontLine < 0f)
        {
            return false;
        }

        if (spawner.HasWork is { } hasWork)
        {
            return hasWork(this, battle);
        }

        var tip = spawner is { IsLines: true, PlainLines: false } && tipShowOnce && GetCurStageTable().m_Floor == TutorialFloor;
        return tip || Kind.WaveLine(battle.m_fCurAllyFrontLine) > m_LastSpawnLine;
    }

    private SpawnRoutine? EnemySpawner() => Kind.EnemySpawner;
}
