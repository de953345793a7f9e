/*
 * Gives the battle room and the menus one BattleKind entry for each of seven modes: raid, infinity
 * dungeon, day dungeon, tower, guild boss, ruby dungeon and world boss. An entry holds plain
 * settings plus callbacks for entering, ending and scoring a battle. The callbacks look up the
 * windows and managers in Main's static fields when they run, so registration needs none of them
 * to exist yet, and a missing one is passed over or replaced by a fallback value. The state of a
 * run stays outside this class, in the mode windows, the battle room and the battle manager, and
 * the private helpers below only read or advance it.
 */
using System.Globalization;
using Platform.Logging;

namespace Client.Modes.Dungeons;

using Client.Battle;
using Client.Core;
using Client.Data;
using Client.Modes.Campaign;
using Client.Stage;
using Client.Ui;
using Client.Wars;

/// <summary>The battle kinds of the dungeons and boss modes.</summary>
internal sealed class DungeonKinds : IBattleKinds
{
    /// <summary>
    /// The medals EnterRubyDungeon asks for before it sends the start request; the check deducts
    /// nothing here.
    /// </summary>
    private const int RubyDungeonMedalPrice = 3;
    /// <summary>
    /// Three minutes for an endless run, which has no clear of its own to finish it.
    /// </summary>
    private const float InfinityTimeLimitSeconds = 180f;

    /// <summary>The tower's wave routine: its floors come line by line as the monster group gives them.</summary>
    public static readonly SpawnRoutine TowerWaves = SpawnRoutine.Lines("SpawnTestTowerEnemy", plain: true);

    /// <summary>The tower's battle window: its root and the floor's number and rewards.</summary>
    public static readonly BattleLayout TowerLayout = new(BattleLayoutName.TestTower, BattleRoot.TestTower, PrincessSkills: true) { Fill = ShowTowerFloor };

    /// <summary>The raid's battle window, which the endless dungeon, the world boss and the damage contests show too.</summary>
    public static readonly BattleLayout RaidLayout = new(BattleLayoutName.Raid, BattleRoot.Raid, PrincessSkills: true);

    /// <summary>The ruby mine shows none of the roots.</summary>
    public static readonly BattleLayout RubyDungeonLayout = new(BattleLayoutName.RubyDungeon, BattleRoot.None, PrincessSkills: true);

    /// <summary>
    /// Adds the entries to the given registry. The layouts and wave routines they name are shared
    /// static objects, so a change to RaidLayout shows in the raid, the infinity dungeon and the
    /// world boss alike.
    /// </summary>
    public static void Register(BattleKinds kinds)
    {
        // The sweep's result has unit panels too, though no battle opens it.
        kinds.AddResult(() => Main.m_SotangResultWindow);
        // Substitute and MonsterLevel both read m_CurRaidBossTable, so the monsters of the group
        // become the chosen boss at that boss's level. Without a chosen boss, the group's own
        // monster and the stage level stay in use.
        kinds.Add(new BattleKind
        {
            Type = StageType.Raid,
            Title = _ => FixedTexts.RaidTitle,
            Layout = RaidLayout,
            CameraSize = 1.5f,
            HubTab = ArenaWindowOpenType.Raid,
            HubWindow = () => Main.m_DefenseTownWindow,
            ResultWindow = () => Main.m_RaidResultWindow,
            EnemyPreview = EnemyPreview.RaidBoss,
            Deck = (int)DeckIndexType.Raid,
            Enter = _ => Main.m_DefenseTownWindow?.ClickEnterBattle(),
            End = () => Main.m_DefenseTownWindow?.REQ_EndRaid(),
            DamageDisplay = DamageDisplay.RaidTotal,
            ReadyDelay = 3.8f,
            WaveWidth = 1000f,
            WaveOffset = 1f,
            Substitute = (monster, _, _) => Main.m_DefenseTownWindow?.m_CurRaidBossTable?.m_BossCHTIndex ?? monster,
            MonsterLevel = RaidBossLevel,
            Field = BattleField.Raid,
            WinsWhenEnemiesFall = true,
            AutoSettings = 1,
        });
        // The price rises by 100 jewels per attack made: 0 attacks ask for 100, 2 ask for 300.
        // Enter only asks; the confirmed message posts the start request. ReadyReset must put the
        // boss index back to 141, because InfinityWaves advances it on the room, and the next
        // battle would otherwise go on from the boss where the last one stopped.
        kinds.Add(new BattleKind
        {
            Type = StageType.InfinityDungeon,
            Title = _ => FixedTexts.InfinityDungeonTitle,
            Layout = RaidLayout,
            HubTab = ArenaWindowOpenType.InfinityDungeon,
            HubWindow = () => Main.m_InfinityDungeonWindow,
            ResultWindow = () => Main.m_InfinityDungeonResultWindow,
            ReadyReset = static room => room.m_InfinityBossArrayIndex = InfinityWaves.FirstBoss,
            Deck = (int)DeckIndexType.Infinity,
            Enter = _ => EntryRules.AskJewels(
                GameMessageType.EnterInfinityDungeon, (EntryRules.AttacksOf(Main.m_InfinityDungeonWindow?.m_InfinityDungeonBossData) * 100) + 100, 181, 182),
            End = () => Main.m_InfinityDungeonWindow?.REQ_EndInfinityDungeon(),
            DamageDisplay = DamageDisplay.RaidTotal,
            TimeLimit = InfinityTimeLimitSeconds,
            EnemySpawner = InfinityWaves.Routine,
            MonsterLevel = InfinityBossLevel,
            AttackPassive = PassiveArrayType.AddATK_InfinityDungeon,
            NeverClears = true,
            Field = BattleField.Endless,
        });
        // Entering takes two steps: Enter shows a question whose confirmation calls EnterStage,
        // and the start request is sent by Opening. That request's reply carries the day and its
        // strength multipliers, which DayStartRow applies. Day0 is the base deck index, to which
        // the sub-index is added.
        kinds.Add(new BattleKind
        {
            Type = StageType.DayDungeon,
            Title = _ => FixedTexts.DayDungeonTitle,
            Layout = CampaignKinds.CampaignLayout,
            HubTab = ArenaWindowOpenType.DayDungeon,
            HubWindow = () => Main.m_DayDungeonWindow,
            Deck = (int)DeckIndexType.Day0,
            DeckAddsSubIndex = true,
            Enter = _ => Main.m_MessageBoxManager?.Add_Message(GameMessageType.EnterDayDungeon, ErrorList.GetErrorText(179)),
            Opening = _ => Main.m_DayDungeonWindow?.REQ_StartDayDungeon(),
            End = () => Main.m_DayDungeonWindow?.REQ_DayDungeonClear(),
            WaveWidth = 500f,
            WaveOffset = 1f,
            Watchdog = true,
            ResultWindow = () => Main.m_DayDungeonResultWindow,
            ResultHoldsPause = true,
        });
        // RetryOnDefeat opens the stage without touching the floor counter, while NextFloor raises
        // the counter first. Keep that difference, or a defeat would move the player up a floor.
        kinds.Add(new BattleKind
        {
            Type = StageType.TestTower,
            Title = _ => FixedTexts.TestTowerTitle,
            Layout = TowerLayout,
            HubTab = ArenaWindowOpenType.TestTower,
            HubWindow = () => Main.m_TestTowerWindow,
            ResultWindow = () => Main.m_TestTowerResultWindow,

            // The tower's back key offers the revival, never the pause window.
            BackKey = () => Main.m_TestTowerRevivalWindow?.OpenWindow(),
            Revival = () => Main.m_TestTowerRevivalWindow?.ClickNormalRevival(),
            Deck = (int)DeckIndexType.TestTower,
            Enter = _ => Main.m_TestTowerWindow?.ClickStartTestTower2(),
            End = () => Main.m_TestTowerWindow?.REQ_endtesttower(),
            ReadyDelay = 0.1f,
            EnemySpawner = TowerWaves,
            AttackPassive = PassiveArrayType.AddATK_TestTower,
            FastPace = true,
            RetryOnDefeat = () => Main.m_TestTowerWindow?.OpenNextTestTowerStage(),
            NextFloor = OpenNextTowerFloor,
        });
        // SharedBoss stores the spawned boss on the battle manager, and REQ_endguildboss reads it
        // from there to send the boss's remaining HP.
        kinds.Add(new BattleKind
        {
            Type = StageType.GuildBoss,
            Title = _ => GuildBossName(),
            Layout = WarKinds.TerritoryLayout,
            HubTab = ArenaWindowOpenType.GuildBoss,
            HubWindow = () => Main.m_GuildBossWindow,
            ResultWindow = () => Main.m_GuildBossResultWindow,

            // No reply or end of a later battle may act on this battle's boss.
            ReadyReset = static _ => Main.m_BattleManager?.m_GuildBossBattleBoss = null,
            Deck = (int)DeckIndexType.GuildBoss,
            Enter = _ => EnterGuildBoss(),
            End = () => Main.m_GuildBossWindow?.REQ_endguildboss(),
            DamageReport = () => Main.m_GuildBossWindow?.REQ_reportreducehp(),
            SharedBoss = (battle, boss) => battle.m_GuildBossBattleBoss = boss,
            DamageDisplay = DamageDisplay.TerritoryTotal,
            TimeLimit = Stage.TimeAttackSeconds,
        });
        // Entry is paid in medals and checked on the client by EnterRubyDungeon, with no question
        // shown first.
        kinds.Add(new BattleKind
        {
            Type = StageType.RubyDungeon,
            Title = _ => FixedTexts.RubyDungeonTitle,
            Layout = RubyDungeonLayout,
            HubTab = ArenaWindowOpenType.RubyDungeon,
            HubWindow = () => Main.m_RubyDungeonWindow,
            ResultWindow = () => Main.m_RubyDungeonResultWindow,
            Deck = (int)DeckIndexType.RubyDungeon,
            Enter = _ => EnterRubyDungeon(),
            End = () => Main.m_RubyDungeonWindow?.REQ_RubyDungeonClear(),
            WaveWidth = 500f,
            WaveOffset = 1f,
        });
        // The price is 100 jewels per attack already made, so the first try asks for 0 and the
        // fourth for 300, one step below the infinity dungeon. Preview and Substitute find the
        // boss through the same level table; when no row matches, the preview gets null and the
        // battle keeps the group's own monster.
        kinds.Add(new BattleKind
        {
            Type = StageType.WorldBoss,
            Title = _ => FixedTexts.WorldBossTitle,
            Layout = RaidLayout,
            HubTab = ArenaWindowOpenType.WorldBoss,
            HubWindow = () => Main.m_WorldBossWindow,
            ResultWindow = () => Main.m_WorldBossResultWindow,
            ReadyReset = static _ => Main.m_BattleManager?.m_WorldBoss = null,
            PreviewBoss = () => Main.m_GameTableManager?.Find_WBT_Table(Main.m_WorldBossWindow?.m_WorldBossLevel ?? -1)?.m_BossIndex,
            Deck = (int)DeckIndexType.WorldBoss,
            Enter = _ => EntryRules.AskJewels(GameMessageType.EnterWorldBoss, EntryRules.AttacksOf(Main.m_WorldBossWindow?.m_WorldBossData) * 100, 326, 364),
            End = () => Main.m_WorldBossWindow?.REQ_EndWorldBoss(),
            DamageReport = () => Main.m_WorldBossWindow?.REQ_reportreducehp(),
            ReportsAfterTimeLimit = true,
            SharedBoss = (battle, boss) => battle.m_WorldBoss = boss,
            DamageDisplay = DamageDisplay.RaidTotal,
            TimeLimit = Stage.TimeAttackSeconds,
            Substitute = (monster, _, _) => Main.m_GameTableManager?.Find_WBT_Table(Main.m_WorldBossWindow?.m_WorldBossLevel ?? 0)?.m_BossIndex ?? monster,
        });
    }

    // The raid's monsters take the raid boss's level.
    private static int RaidBossLevel(Stage room, int level)
    {
        // The stage level passed in is ignored as long as a raid boss is chosen.
        if (Main.m_DefenseTownWindow?.m_CurRaidBossTable is { } boss)
        {
            return boss.m_BossLevel;
        }

        Log.Warning("CharStateValue: a raid battle without a raid boss; the stage level is used");
        return level;
    }

    // The infinity dungeon's monsters take the level of the last boss killed.
    private static int InfinityBossLevel(Stage room, int level)
    {
        // OpenRun sets this level to 30 and InfinityWaves adds 50 before it places a wave, so the
        // first wave reads 80 and the second 130.
        if (Main.m_InfinityDungeonWindow?.m_InfinityDungeonBossData is { } last)
        {
            return last.m_iLastKillBossLevel;
        }

        Log.Warning("CharStateValue: an infinity dungeon battle without its boss data; the stage level is used");
        return level;
    }

    // A cleared floor: the next one opens, unless it was the last.
    private static bool OpenNextTowerFloor()
    {
        // False tells the caller that no further floor opens.
        if (Main.m_TestTowerWindow is not { } tower)
        {
            return false;
        }

        // The counter is zero-based and is raised before the check. In a table of 100 rows,
        // clearing floor 98 opens 99, while clearing 99 makes it 100 and ends the run. A missing
        // table counts as 0 rows and ends it too.
        tower.m_CurTestTowerFloor++;
        if (tower.m_CurTestTowerFloor >= (Main.m_GameTableManager?.m_TST?.Length ?? 0))
        {
            return false;
        }

        // A floor without a row ends the run as the last one does.
        return tower.OpenNextTestTowerStage();
    }

    private static void ShowTowerFloor(StageWindowManager w)
    {
        // Without a current floor the labels keep the text they had.
        if (Main.m_TestTowerWindow?.m_CurTST is { } floor)
        {
            OptionalWidgets.SetText(w.m_TT_EnchantStoneLabel, Count(floor.m_iRewardEnchantStone));
            OptionalWidgets.SetText(w.m_TT_GoldLabel, Count(floor.m_iRewardGold));
            OptionalWidgets.SetText(w.m_TT_RuneStoneLabel, Count(floor.m_iRewardRuneStone));
            // The row index starts at 0 and players count from 1: index 0 reads "1F" and index 999
            // reads "1,000F".
            OptionalWidgets.SetText(w.m_TT_CurFloorLabel, string.Format(CultureInfo.InvariantCulture, "{0:N0}F", floor.m_iIndex + 1));
        }
    }

    /// <summary>
    /// The invariant culture groups digits the same way on every device: 12500 becomes "12,500".
    /// </summary>
    private static string Count(int value) => value.ToString("N0", CultureInfo.InvariantCulture);

    private static void EnterGuildBoss()
    {
        // Read once, so the clan that passes the check is the one sent in the request.
        var clan = EntryRules.Clan;
        if (WarKinds.HasClanAndTerritoryGold(clan) && Main.m_GuildBossWindow is { } guild)
        {
            // The window runs the routine, so it must exist before the request can start.
            guild.StartRoutine(guild.REQ_startguildboss(clan));
        }
    }

    private static void EnterRubyDungeon()
    {
        // Comparing with true makes missing user data count as too few medals, so the player gets
        // the notice and no request is sent.
        if (Main.m_UserData?.m_MedalController.isEnoughValue(RubyDungeonMedalPrice) != true)
        {
            FloatingNotice.Post(FixedTexts.NotEnoughMedals);
        }
        else if (Main.m_RubyDungeonWindow is { } ruby)
        {
            ruby.StartRoutine(ruby.REQ_StartRubyDungeon());
        }
    }

    private static string? GuildBossName()
    {
        // The title is null when the player has no clan or the clan's boss index has no table row.
        var clan = Main.m_UserData?.m_MyClanData;
        var row = clan is null ? null : Main.m_GameTableManager?.Find_GBT_Table(clan.m_iGuildBossAttackIndex);
        return row?.m_Name[TableLanguage.Current];
    }
}
