/*
 * Supplies the max-DPS contest's own settings and standing to DPSBattleWindow, which does the
 * work. The REQ_ methods return the base's request routines, and the RES_ methods hand the replies
 * to the base's readers. A battle runs from the start request through its reply, which leads to
 * the stage, to the end request, whose reply updates the standing and opens the result window.
 */
using System.Collections;
using System.Globalization;

namespace Client.Modes.Competitive.Contests;

using Client.Core;
using Client.Stage;

/// <summary>The max-DPS contest: the best one-second damage of the battle is reported.</summary>
public class MaxDPSBattleWindow : DPSBattleWindow
{
    /// <summary>
    /// The three command words must match those in ContestsReplyHandlers. The value is read from
    /// the battle when the end request is built, and is 0 without a battle manager.
    /// </summary>
    public static readonly DPSContest Max = new(
        StageType.MaxDPSBattle,
        "MaxDPSBattle",
        "maxdpsbattleranking",
        "startmaxdpsbattle",
        "endmaxdpsbattle",
        "MaxDPS",
        static battle => battle?.m_fMaxDPS ?? 0d,
        static value => string.Format(CultureInfo.InvariantCulture, "MyMaxDPS : {0}", CommonFuctions.DoubleToString(value)),
        static () => Main.m_MaxDPSBattleResultWindow);

    /// <summary>
    /// The ranking list is created once with this object, so update it in place: a replacement
    /// would be drawn here while the list still held the old one.
    /// </summary>
    public DPSBattleBossData m_MaxDPSBattleBossData = new();

    public override DPSBattleBossData Standing => m_MaxDPSBattleBossData;

    public override DPSContest Contest => Max;

    protected override int MainPanelID => 15650;

    public IEnumerator REQ_maxdpsbattleranking() => Ranking.Request();

    public string RES_maxdpsbattleranking(string _Result, string _Payload) => ReadRanking(_Result, _Payload);

    public void ClickStartMaxDPSBattle() => ClickStart();

    public void OpenMaxDPSStage() => OpenStage();

    /// <summary>Starts a max-DPS contest battle: posts "startmaxdpsbattle" and ends once its reply is handled.</summary>
    public IEnumerator REQ_StartMaxDPSBattleDungeon() => RequestStart();

    public string RES_StartMaxDPSBattle(string _Result, string _Payload) => ReadStart(_Result, _Payload);

    public IEnumerator REQ_EndMaxDPSBattle() => RequestEnd();

    public string RES_EndMaxDPSBattle(string _Result, string _Payload) => ReadEnd(_Result, _Payload);
}
