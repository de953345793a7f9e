using System.Collections;

namespace Client.Modes.Competitive;

using Client.Modes.Dungeons;
using Client.Net;
using Client.Stage;
using Client.Ui;

/// <summary>The max-DPS contest.</summary>
public class MaxDPSBattleWindow : HubModeWindow
{
    public DPSBattleBossData m_MaxDPSBattleBossData = new();

    protected override int MainPanelID => 15650;

    /// <summary>Starts a max-DPS contest battle: posts "startmaxdpsbattle" and ends once its reply is handled.</summary>
    public IEnumerator REQ_StartMaxDPSBattleDungeon() => RequestRoad.Run(BattleStartRequest.Create("startmaxdpsbattle"), RequestPolicy.Waiting);

    public IEnumerator REQ_EndMaxDPSBattle() =>
        BattleRequest.Run("endmaxdpsbattle", m => m.CurSelectedChar().StageStartCnt().Add("MaxDPS", Main.m_BattleManager?.m_fMaxDPS ?? 0d).PlayTime());
}
