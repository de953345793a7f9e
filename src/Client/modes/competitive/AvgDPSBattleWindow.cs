using System.Collections;

namespace Client;

/// <summary>The average-DPS contest.</summary>
public class AvgDPSBattleWindow : GameWindow
{
    public DPSBattleBossData m_AvgDPSBattleBossData = new();

    protected override int MainPanelID => 15950;

    /// <summary>Starts an average-DPS contest battle: posts "startavgdpsbattle" and ends once its reply is handled.</summary>
    public IEnumerator REQ_StartAvgDPSBattleDungeon() => RequestRoad.Run(BattleStartRequest.Create("startavgdpsbattle"), RequestPolicy.Waiting);
}
