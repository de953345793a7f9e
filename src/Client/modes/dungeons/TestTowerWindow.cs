using System.Collections;

namespace Client;

/// <summary>The test tower window.</summary>
public class TestTowerWindow : GameWindow
{
    public TestTowerBossData m_TestTowerBossData = new();

    protected override int MainPanelID => 13900;

    /// <summary>Starts a test tower run: posts "starttesttower" and ends once its reply is handled.</summary>
    public IEnumerator REQ_starttesttower() => RequestRoad.Run(BattleStartRequest.Create("starttesttower"), RequestPolicy.Waiting);
}
