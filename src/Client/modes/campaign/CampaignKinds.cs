using System.Collections;
using System.Globalization;

namespace Client.Modes.Campaign;

using Client.Battle;
using Client.Data;
using Client.Items;
using Client.Lobby.Party;
using Client.Stage;
using Client.Ui;

/// <summary>The campaign's battle kind and its tutorial floor (the intro battle).</summary>
internal sealed class CampaignKinds : IBattleKinds
{
    private const int StageDropItemCountText = 296;
    private const int TopSummonStoneGrade = 4;
    private const int TopGoldBox = 7;

    /// <summary>The campaign's battle window: its root, the potion buff strip and the stage's information.</summary>
    public static readonly BattleLayout CampaignLayout = new(BattleLayoutName.Normal, BattleRoot.Normal, PrincessSkills: true)
    {
        Fill = w =>
        {
            Main.m_UsePotionWindow?.OpenBuffWindow();
            ShowStageInformation(w);
        },
    };

    /// <summary>A campaign stage: the room's own start request, one minute, stage talks, the world map on the way back.</summary>
    public static readonly BattleKind Campaign = new()
    {
        Type = StageType.Normal,
        Title = stage => string.Format(CultureInfo.InvariantCulture, "{0}", stage.GetNormalStageName(stage.GetCurStageTable())),
        Layout = CampaignLayout,
        HubTab = null,
        WayBack = () =>
        {
            Main.m_WorldMapWindow?.OpenWindow();
            Main.m_StageListWindow?.OpenWindow(null);
        },
        Deck = (int)DeckIndexType.Normal,
        DeckAddsSubIndex = true,
        Enter = EnterCampaign,
        Opening = stage => stage.StartCampaignStage(),
        End = () => Main.m_PHPServerLayer?.REQ_StageClear(),
        TimeLimit = Stage.TimeAttackSeconds,
        Substitute = SpecialBoss,
        MonsterLevel = EliteLevel,
        Watchdog = true,
        Campaign = true,
        ResultWindow = () => Main.m_StageResultWindow,
        ResultHoldsPause = true,
        AutoSettings = 0,
    };

    /// <summary>The tutorial floor: a campaign stage that sends nothing and has no time limit, though its timer shows.</summary>
    public static readonly BattleKind Tutorial = Campaign with
    {
        Opening = ResetGroupsOnly,
        End = null,
        TimeLimit = 0f,
        ShowsTimer = true,
    };

    public static void Register(BattleKinds kinds)
    {
        kinds.Add(Campaign);
        kinds.AddFloor(Stage.TutorialFloor, Tutorial);

        // The auto window, a campaign screen, shows every battle kind's auto settings once it plays.
        kinds.PlayingEntry += static room => Main.m_AutoWindow?.SetUI(room.m_StageType);
        kinds.EliteBossLook += static elite => Main.m_StageResultWindow?.ShowAutoCheckBox(!elite);
        kinds.EliteCampaignLook += static elite =>
        {
            Main.m_WorldMapWindow?.m_OtherDungeonBtnRoot?.SetActive(!elite);
            Main.m_WorldMapWindow?.m_EliteEffectObj?.SetActive(elite);
            Main.m_StageResultWindow?.m_RewardBox?.SetActive(!elite);
        };
    }

    private static void EnterCampaign(DeckWindowManager party)
    {
        if (Main.m_Stage?.m_isEliteDungeon == true && party.m_pWMT?.m_TodayEliteDungeonEnterCnt >= DeckWindowManager.EliteDungeonEnterLimit)
        {
            return;
        }

        if (party.m_pSST is { } row)
        {
            Main.m_StageListWindow?.ClickEnterStage(row);
        }
    }

    // An elite copy of a stage fights far stronger monsters; the area's elite boss stage a little stronger ones.
    private static int EliteLevel(Stage stage, int level)
    {
        if (stage.m_isEliteNormalDungeon)
        {
            level += (int)(level * 1.9) + (Main.m_BattleManager?.m_EleteDungeonAddLevel ?? 0);
        }

        if (stage.m_isEliteDungeon)
        {
            level += 5;
        }

        return level;
    }

    // The end-line monster with a fourth skill becomes the stage's special boss.
    private static int SpecialBoss(int monster, bool endLine, StageStateTable row) =>
        endLine && row.m_SpecialBossIndex != -1 && Stage.HasFourthSkill(monster) ? row.m_SpecialBossIndex : monster;

    // The tutorial fights the fixed party against the fixed boss: only the groups are reset.
    private static IEnumerator? ResetGroupsOnly(Stage stage)
    {
        Main.m_BattleManager?.ResetGroupInfo();
        return null;
    }

    // The campaign layout's drop item, summon stone, gold box, stage name and bonus.
    private static void ShowStageInformation(StageWindowManager w)
    {
        var stage = Main.m_Stage;
        var tables = Main.m_GameTableManager;
        if (stage is null)
        {
            return;
        }

        var row = stage.GetCurStageTable();
        if (row.m_DropItemIndex.Length > 0 && tables?.Find_MIT_Table(row.m_DropItemIndex[0]) is { } drop && w.m_ResultObtainItemSlots is { } slot)
        {
            slot.SetData(drop, ItemSlotOpenType.StageResult, drop.m_CurCnt);
            OptionalWidgets.SetText(slot.m_ItemCntLabel, FloatingNotice.Text(StageDropItemCountText, drop.m_CurCnt));
        }

        var level = row.m_iMonsterLevel;
        var stoneGrade = level < 400 ? level / 100 : TopSummonStoneGrade;
        if (tables?.Find_SUT_Table(stoneGrade) is { } stone)
        {
            w.m_SummonStoneSlot?.SetData(stone, 1);
        }

        OptionalWidgets.SetSprite(w.m_GoldBg, string.Format(CultureInfo.InvariantCulture, "new_box_{0}grade", Math.Min((level / 100) + 1, TopGoldBox)));
        OptionalWidgets.SetText(w.m_CurStageNameLabel, stage.m_StageType == StageType.Normal ? stage.GetNormalStageName(row) : row.m_StageName);
        var bonus = Main.m_BattleManager?.CalculateStageBonusValue(level) ?? 0;
        OptionalWidgets.SetText(w.m_CurBonusLabel, string.Format(CultureInfo.InvariantCulture, "Bonus {0}%", bonus));
    }
}
