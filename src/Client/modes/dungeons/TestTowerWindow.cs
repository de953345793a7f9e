using System.Collections;

namespace Client;

/// <summary>The test tower window.</summary>
public class TestTowerWindow : GameWindow
{
    public TestTowerBossData m_TestTowerBossData = new();

    /// <summary>The floor being fought, or null.</summary>
    public TestTowerTable? m_CurTST;

    protected override int MainPanelID => 13900;

    /// <summary>Starts a test tower run: posts "starttesttower" and ends once its reply is handled.</summary>
    public IEnumerator REQ_starttesttower() => RequestRoad.Run(BattleStartRequest.Create("starttesttower"), RequestPolicy.Waiting);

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
