using System.Collections;
using System.Globalization;
using Platform.Logging;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Modes.Dungeons.Tower;

using Client.Core;
using Client.Data;
using Client.Stage;
using Client.Ui;

/// <summary>
/// The test tower window: the player's standing and floor, the tower ranking, and the start of a run, which
/// climbs the tower's floors one battle each from the floor the server keeps. It owns the mode's three words and
/// opens each floor for the battle room.
/// </summary>
[Button(13907, nameof(ClickStartTestTower))]
public class TestTowerWindow : RankedModeWindow
{
    public const int TitleText = 20506;
    public const int BasePrice = 100;
    public const int PricePerAttack = 100;

    public TestTowerBossData m_TestTowerBossData = new();

    /// <summary>The floor being fought, from 0; the battle room adds one per floor cleared.</summary>
    public int m_CurTestTowerFloor;

    /// <summary>The last revival choice since start-up (1 paid), sent with every run's end.</summary>
    public int m_isPremiumRevival;

    /// <summary>The tower row of the floor opened last, or null.</summary>
    public TestTowerTable? m_CurTST;

    [RowTemplate(13999, Parent = 13902)]
    public UIRowPool<SimpleRankingSlot>? m_Rows;

    [Widget(13906)]
    public Label? m_FloorLabel;

    private RankingList? _ranking;

    public override RankingList Ranking => _ranking ??= new RankingList("testtowerranking", m_TestTowerBossData);

    protected override int MainPanelID => 13900;

    protected override TutorialType? Tutorial => TutorialType.TESTTOWER;

    public IEnumerator REQ_testtowerranking() => Ranking.Request();

    /// <summary>The standing and the list; the next run starts at the floor the server keeps.</summary>
    public string RES_testtowerranking(string _Result, string _Payload)
    {
        var result = ReadRanking(_Result, _Payload);
        if (_Result == "1")
        {
            m_CurTestTowerFloor = unchecked((int)m_TestTowerBossData.m_AttackPoint);
        }

        return result;
    }

    /// <summary>The party window for the current floor; nothing when the floor lies beyond the tower.</summary>
    public void ClickStartTestTower()
    {
        if (FloorRow() is not { } floor)
        {
            return;
        }

        Main.m_DeckWindowManager?.OpenWindow(StageOf(floor), ErrorList.GetErrorText(TitleText), StageType.TestTower, 0);
    }

    /// <summary>The party window's enter: a run costs 100 jewels more for every run made today; Yes sends the start.</summary>
    public void ClickStartTestTower2()
    {
        var price = (m_TestTowerBossData.m_AttackCnt * PricePerAttack) + BasePrice;
        if (Main.m_UserData?.m_JewelController.isEnoughValue(price) != true)
        {
            FloatingNotice.PostText(123);
            return;
        }

        Main.m_MessageBoxManager?.Add_Message(GameMessageType.EnterTestTower, FloatingNotice.Text(323, price));
    }

    /// <summary>Starts a test tower run: posts "starttesttower" and ends once its reply is handled.</summary>
    public IEnumerator REQ_starttesttower() => BattleStartRequest.Run("starttesttower");

    public string RES_starttesttower(string _Result, string _Payload)
    {
        ModeCycle.Start(_Result, _Payload, new ModeStartStep(StageType.TestTower, () => OpenNextTestTowerStage(), this)
        {
            Currency = Main.m_UserData?.m_JewelController,
        });
        return _Result;
    }

    /// <summary>
    /// Opens the battle of the current floor, the tower row with that index. A floor without a row opens nothing
    /// and leaves no row behind, so a run's end then sends no other floor's code; false then.
    /// </summary>
    public bool OpenNextTestTowerStage()
    {
        if (Main.m_Stage is not { } stage)
        {
            return false;
        }

        stage.m_StageType = StageType.TestTower;
        m_CurTST = FloorRow();
        if (m_CurTST is not { } floor)
        {
            return false;
        }

        var row = StageOf(floor);
        row.m_StageName = "TestTower";
        stage.OpenStage(row);
        return true;
    }

    /// <summary>The run's end: the floor reached and the tower row's code.</summary>
    public IEnumerator REQ_endtesttower() =>
        BattleRequest.Run(
            "endtesttower",
            m => m.Add("PremiumRevival", m_isPremiumRevival).CurSelectedChar().StageStartCnt().PetIndex()
                .Add("AttackPoint", m_CurTestTowerFloor).Add("Code", m_CurTST?.m_iCode ?? 0).PlayTime());

    /// <summary>The run's rank and floor; the result window opens once per row, with the last row's values.</summary>
    public string RES_endtesttower(string _Result, string _Payload)
    {
        ModeCycle.EndRanked(_Result, _Payload, m_TestTowerBossData, () => Main.m_TestTowerResultWindow?.OpenWindow(m_TestTowerBossData));
        return _Result;
    }

    protected override void OnInitGUI() => AttachRanking(m_Rows);

    /// <summary>Runs today, the rank by the standing rule, the floor.</summary>
    protected override void DrawStanding()
    {
        var standing = m_TestTowerBossData;
        OptionalWidgets.SetText(m_LeftAttackCntLabel, standing.m_AttackCnt.ToString(CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_RankingLabel, StandingText.Of(standing.m_iCurRanking, standing.m_iTotalCnt));
        OptionalWidgets.SetText(m_FloorLabel, TestTowerRankingSlot.FloorText(standing.m_AttackPoint));
    }

    private static StageStateTable StageOf(TestTowerTable floor) => new()
    {
        m_Floor = floor.m_iIndex,
        m_iMGT_Index = floor.m_iMGT_Index,
        m_UseMapIndex = floor.m_iMapIndex,
        m_iMonsterLevel = floor.m_iMonsterLevel,
        m_SpecialBossIndex = -1,
    };

    private TestTowerTable? FloorRow()
    {
        var floor = Main.m_GameTableManager?.Find_TST_Table(m_CurTestTowerFloor);
        if (floor is null)
        {
            Log.Warning("Test tower: no tower row for floor " + m_CurTestTowerFloor + "; no battle opens.");
        }

        return floor;
    }
}
