using System.Collections;
using Platform.Logging;
using Platform.Routines;

namespace Client.Stage;

using Client.Battle;
using Client.Data;

// The six spawn routines: the ally groups and the duel opponents in READY, and each PLAYING pass the enemy
// wave routine of the battle kind. Each is started by its name, so that a clear stops it.
public partial class Stage
{
    public const int FirstInfinityBoss = 141;
    public const int InfinityMinion = 128;
    public const int TutorialBoss = 155;
    public const int TutorialDressRow = 92;

    /// <summary>The result kind of a mix row that is a princess dress.</summary>
    public const int DressResultType = 5;

    /// <summary>The fixed party of the tutorial battle, place by place.</summary>
    public static readonly int[] TutorialHeroes = [157, 105, 41, 100];
    public const int TutorialHeroExp = 57767;
    public const int TutorialHeroGrade = 5;

    private const int InfinityMinionCount = 4;

    private static readonly WaitSeconds BossWarningWait = new(2.2f);

    private RoutinePasses? _wavePasses;
    private string? _wavePassesOf;
    private Routine? _waveRoutine;

    /// <summary>The campaign-like wave routine: the next monster line once the front line reaches it.</summary>
    public IEnumerator SpawnEnemy() => NewWavePasses(towerRules: false).Next();

    /// <summary>The test tower's wave routine: as the campaign's, without the tutorial tip and without substitutions.</summary>
    public IEnumerator SpawnTestTowerEnemy() => NewWavePasses(towerRules: true).Next();

    /// <summary>Once every enemy is dead: the next infinity boss and four minions.</summary>
    public IEnumerator SpawnInfinityEnemy()
    {
        if (m_SpawnedEnemyEnd || Main.m_BattleManager is not { } battle || battle.m_fCurAllyFrontLine < 0f || battle.isAliveGroup(false))
        {
            yield break;
        }

        if (Main.m_InfinityDungeonWindow is { } window)
        {
            window.m_InfinityDungeonBossData.m_iLastKillBossLevel += 50;
        }

        var boss = m_InfinityBossArrayIndex;
        m_InfinityBossArrayIndex = NextInfinityBoss(boss);
        AddMonster(battle, boss, false);
        for (var i = 0; i < InfinityMinionCount; i++)
        {
            if (i > 0)
            {
                yield return OneSecond;
            }

            AddMonster(battle, InfinityMinion, false);
        }

        yield return OneSecond;
    }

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
                    Main.m_StageResultWindow?.LinkStateWindow(unit, i);
                    Main.m_DayDungeonResultWindow?.LinkStateWindow(unit, i);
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

    /// <summary>The PvP opponent's party, in READY before the allies.</summary>
    public IEnumerator SpawnPVPEnemyGroup() => SpawnDuelEnemies(withPet: false);

    /// <summary>The log bridge opponent's party and pet, in READY before the allies.</summary>
    public IEnumerator SpawnLogbridgeEnemyGroup() => SpawnDuelEnemies(withPet: true);

    /// <summary>The infinity bosses cycle through 141 to 154 and 174 to 178.</summary>
    public static int NextInfinityBoss(int boss) => (boss + 1) switch
    {
        155 => 174,
        179 => FirstInfinityBoss,
        var next => next,
    };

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
    private IEnumerator WaveLoop(bool towerRules)
    {
        while (true)
        {
            var battle = Main.m_BattleManager;
            var window = Main.m_StageWindowManager;
            if (NextWave(battle, window, towerRules, out var row) is { } wave)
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

                    AddMonster(battle!, towerRules ? monster : Substitute(monster, wave.m_isEndLine, row), wave.m_isEndLine);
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
    private MGTLine? NextWave(BattleManager? battle, StageWindowManager? window, bool towerRules, out StageStateTable row)
    {
        row = null!;
        if (m_SpawnedEnemyEnd || battle is null || battle.m_fCurAllyFrontLine < 0f)
        {
            return null;
        }

        row = GetCurStageTable();
        if (!towerRules && row.m_Floor == TutorialFloor && tipShowOnce)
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

    // The wave routine started for a pass with work: a line battle's one body and routine serve every pass.
    private Routine? StartEnemySpawner(string name)
    {
        if (WavePasses(name) is not { } passes)
        {
            return StartRoutine(name);
        }

        return _waveRoutine = Engine.Routines.Start(this, passes.Next(), name, _waveRoutine);
    }

    private RoutinePasses? WavePasses(string? name)
    {
        if (name is not (nameof(SpawnEnemy) or nameof(SpawnTestTowerEnemy)))
        {
            return null;
        }

        if (_wavePassesOf != name)
        {
            _wavePasses = NewWavePasses(towerRules: name == nameof(SpawnTestTowerEnemy));
            _wavePassesOf = name;
        }

        return _wavePasses;
    }

    private RoutinePasses NewWavePasses(bool towerRules) => new(() => WaveLoop(towerRules));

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

    private IEnumerator SpawnDuelEnemies(bool withPet)
    {
        if (m_SpawnedEnemyEnd || Main.m_BattleManager is not { } battle || battle.m_fCurAllyFrontLine < 0f)
        {
            yield break;
        }

        var window = Main.m_StageWindowManager;
        var tables = Main.m_GameTableManager;
        for (var g = 0; g < battle.m_EnemyGroupCnt; g++)
        {
            for (var i = 0; i < BattleManager.GroupSize; i++)
            {
                var slot = (g * BattleManager.GroupSize) + i;
                var record = UniqueInGroup(battle.m_EnemyCharsList, g, i);
                var unit = record is null ? null : battle.AddChar(record, false, g, false);
                window?.LinkEnemySkillBtn(unit, slot);
                window?.LinkEnemyStateWindow(unit, slot);
                if (unit is not null)
                {
                    yield return TenthSecond;
                }
            }

            window?.InitEnemyPrincessSkill(tables?.Find_PartMaxMIX_Table(false, g, ArmyType.Princess, 0));
            var groupIndex = BattleManager.GroupIndex(false, g);
            if (withPet && tables?.Find_PET_Table(battle.m_PetIndex[groupIndex]) is { } pet && tables.Find_CHT_Table(pet.m_iCHT_Index) is { } petRow)
            {
                battle.AddChar(NewRecord(petRow, (int)battle.m_PetExp[groupIndex], petRow.m_DefaultGrade), false, 0, false);
            }
        }

        m_SpawnedEnemyEnd = true;
    }

    /// <summary>The hero of that place, unless an earlier place of the group holds the same hero.</summary>
    private static CharInvenData? UniqueInGroup(CharInvenData?[] list, int group, int place)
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

    private static void AddMonster(BattleManager battle, int monster, bool endLine)
    {
        if (Main.m_GameTableManager?.Find_CHT_Table(monster) is { } row)
        {
            battle.AddMonster(row, 0, row.m_DefaultGrade, false, 0, endLine);
        }
    }

    internal static bool HasFourthSkill(int monster) =>
        Main.m_GameTableManager?.Find_CHT_Table(monster) is { } row && row.m_SkillIndexs.Length > 3 && row.m_SkillIndexs[3] != -1;

    private static CharInvenData NewRecord(CharTable row, int exp, int grade) =>
        new() { m_CharIndex = row.m_Index, m_CurExp = exp, m_CurGrade = grade, m_UniqueIndex = -1, pCHT = row };

    private IEnumerator RunSpawner(string name)
    {
        if (StartRoutine(name) is { IsDone: false } spawning)
        {
            yield return spawning;
        }
    }

    // Whether the wave routine would do anything on this pass; one that would end at once is not started at all.
    private bool SpawnerHasWork(string spawner)
    {
        if (m_SpawnedEnemyEnd || Main.m_BattleManager is not { } battle || battle.m_fCurAllyFrontLine < 0f)
        {
            return false;
        }

        if (spawner == nameof(SpawnInfinityEnemy))
        {
            return !battle.isAliveGroup(false);
        }

        var tip = spawner == nameof(SpawnEnemy) && tipShowOnce && GetCurStageTable().m_Floor == TutorialFloor;
        return tip || Kind.WaveLine(battle.m_fCurAllyFrontLine) > m_LastSpawnLine;
    }

    private string? EnemySpawner() => Kind.EnemySpawner;
}
