using System.Collections;

namespace Client.Modes.Dungeons;

using Client.Net;
using Client.Stage;
using Client.Ui;

/// <summary>The guild boss window.</summary>
public class GuildBossWindow : HubModeWindow
{
    protected override int MainPanelID => 11800;

    /// <summary>Buys another guild boss try: posts "addguildbosstrycnt" and ends once its reply is handled.</summary>
    public IEnumerator REQ_addguildbosstrycnt() => RequestRoad.Run(RequestRoad.Create("addguildbosstrycnt"), RequestPolicy.Waiting);

    /// <summary>The time of the last battle message this window received; its damage reports send it.</summary>
    public long m_LastMessageTime;

    public IEnumerator REQ_endguildboss() =>
        BattleRequest.Run("endguildboss", m => m.StageStartCnt().ClanIndex().AttackPoint().CurBossHP(Main.m_BattleManager?.m_GuildBossBattleBoss));

    public IEnumerator REQ_reportreducehp() => DamageReport.Run("reportreducehpguildboss", m => m.ClanIndex().LastMessageTime(m_LastMessageTime));

    /// <summary>Starts a guild boss battle of the clan.</summary>
    public IEnumerator REQ_startguildboss(int _ClanIndex) => ModeNotBuilt.Refuse("guild boss", "startguildboss");
}
