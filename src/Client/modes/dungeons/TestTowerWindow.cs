using System.Collections;
using Platform.Logging;

namespace Client.Modes.Dungeons;

using Client.Core;
using Client.Data;
using Client.Net;
using Client.Stage;
using Client.Ui;

/// <summary>The test tower window.</summary>
public class TestTowerWindow : HubModeWindow
{
    public TestTowerBossData m_TestTowerBossData = new();

    /// <summary>The floor being fought, from 0; the battle room adds one per floor cleared.</summary>
    public int m_CurTestTowerFloor;

    /// <summary>1 when the run was continued with a paid revival.</summary>
    public int m_isPremiumRevival;

    /// <summary>The tower row of the floor being fought, or null.</summary>
    public TestTowerTable? m_CurTST;

    protected override int MainPanelID => 13900;

    protected override TutorialType? Tutorial => TutorialType.TESTTOWER;

    /// <summary>Starts a test tower run: posts "starttesttower" and ends once its reply is handled.</summary>
    public IEnumerator REQ_starttesttower() => RequestRoad.Run(BattleStartRequest.Create("starttesttower"), RequestPolicy.Waiting);

    /// <summary>Opens the battle of the current floor: a stage row made from the floor's tower row.</summary>
    public void OpenNextTestTowerStage()
    {
        // Floor f is the tower table's row at position f.
        var rows = Main.m_GameTableManager?.m_TST;
        var tower = rows is not null && (uint)m_CurTestTowerFloor < (uint)rows.Length ? rows[m_CurTestTowerFloor] : null;
        if (Main.m_Stage is not { } stage || tower is null)
        {
            Log.Warning("Test tower: no tower row for floor " + m_CurTestTowerFloor + "; no battle opens.");
            return;
        }

        stage.m_StageType = StageType.TestTower;
        m_CurTST = tower;
        stage.OpenStage(new StageStateTable
        {
            m_Floor = tower.m_iIndex,
            m_iMGT_Index = tower.m_iMGT_Index,
            m_UseMapIndex = tower.m_iMapIndex,
            m_iMonsterLevel = tower.m_iMonsterLevel,
            m_SpecialBossIndex = -1,
            m_StageName = "TestTower",
        });
    }

    /// <summary>The run's end: the floor reached and the tower row's code.</summary>
    public IEnumerator REQ_endtesttower() =>
        BattleRequest.Run(
            "endtesttower",
            m => m.Add("PremiumRevival", m_isPremiumRevival).CurSelectedChar().StageStartCnt().PetIndex()
                .Add("AttackPoint", m_CurTestTowerFloor).Add("Code", m_CurTST?.m_iCode ?? 0).PlayTime());

    /// <summary>The party window's enter: a run costs 100 jewels more for every run made today; Yes sends the start.</summary>
    public void ClickStartTestTower2()
    {
        var price = (m_TestTowerBossData.m_AttackCnt * 100) + 100;
        if (Main.m_UserData?.m_JewelController.isEnoughValue(price) != true)
        {
            FloatingNotice.PostText(123);
            return;
        }

        Main.m_MessageBoxManager?.Add_Message(GameMessageType.EnterTestTower, FloatingNotice.Text(323, price));
    }
}
