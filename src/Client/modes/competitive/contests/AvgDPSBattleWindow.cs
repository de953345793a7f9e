/*
 * Runs the average-DPS contest by giving the shared DPSBattleWindow a contest description and a
 * standing record. The REQ_, RES_, click and open methods are thin names over the base class's
 * steps, so the flow of ranking, start and end lives there and only the contest's own values are
 * set here.
 */
using System.Collections;
using System.Globalization;

namespace Client.Modes.Competitive.Contests;

using Client.Stage;

/// <summary>The average-DPS contest: the mean one-second damage of the battle is reported.</summary>
public class AvgDPSBattleWindow : DPSBattleWindow
{
    /// <summary>
    /// The lambdas read Main when called, so this static can be built before the battle manager
    /// exists; without one the score is 0. A value of 1234567.8 shows as "MyAvgDPS : 1,234,568".
    /// </summary>
    public static readonly DPSContest Avg = new(
        StageType.AvgDPSBattle,
        "AvgDPSBattle",
        "avgdpsbattleranking",
        "startavgdpsbattle",
        "endavgdpsbattle",
        "AvgDPS",
        static _ => Main.m_BattleManager?.AverageDPS ?? 0d,
        static value => string.Format(CultureInfo.InvariantCulture, "MyAvgDPS : {0:N0}", value),
        static () => Main.m_AvgDPSBattleResultWindow);

    public DPSBattleBossData m_AvgDPSBattleBossData = new();

    /// <summary>
    /// Reads the field on each call, so a replaced record is seen here too.
    /// </summary>
    public override DPSBattleBossData Standing => m_AvgDPSBattleBossData;

    public override DPSContest Contest => Avg;

    protected override int MainPanelID => 15950;

    public IEnumerator REQ_avgdpsbattleranking() => Ranking.Request();

    public string RES_avgdpsbattleranking(string _Result, string _Payload) => ReadRanking(_Result, _Payload);

    public void ClickStartAvgDPSBattle() => ClickStart();

    public void OpenAvgDPSStage() => OpenStage();

    /// <summary>Starts an average-DPS contest battle: posts "startavgdpsbattle" and ends once its reply is handled.</summary>
    public IEnumerator REQ_StartAvgDPSBattleDungeon() => RequestStart();

    public string RES_StartAvgDPSBattle(string _Result, string _Payload) => ReadStart(_Result, _Payload);

    public IEnumerator REQ_EndAvgDPSBattle() => RequestEnd();

    public string RES_EndAvgDPSBattle(string _Result, string _Payload) => ReadEnd(_Result, _Payload);
}
