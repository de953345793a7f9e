using System.Collections;

namespace Client.Modes.Competitive;

using Client.Modes.Dungeons;
using Client.Net;
using Client.Stage;
using Client.Ui;

/// <summary>The average-DPS contest.</summary>
public class AvgDPSBattleWindow : HubModeWindow
{
    public DPSBattleBossData m_AvgDPSBattleBossData = new();

    protected override int MainPanelID => 15950;

    /// <summary>Starts an average-DPS contest battle: posts "startavgdpsbattle" and ends once its reply is handled.</summary>
    public IEnumerator REQ_StartAvgDPSBattleDungeon() => RequestRoad.Run(BattleStartRequest.Create("startavgdpsbattle"), RequestPolicy.Waiting);

    /// <summary>The battle's average damage per second; 0 when no sample was taken (a division by no samples is not a number).</summary>
    public IEnumerator REQ_EndAvgDPSBattle() =>
        BattleRequest.Run("endavgdpsbattle", m => m.CurSelectedChar().StageStartCnt().Add("AvgDPS", AverageDPS()).PlayTime());

    internal static double AverageDPS() =>
        Main.m_BattleManager is { m_iAvgCnt: > 0 } battle ? battle.m_fAvgDPS / battle.m_iAvgCnt : 0d;
}
