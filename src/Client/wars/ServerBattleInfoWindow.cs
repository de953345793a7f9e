using System.Collections;

namespace Client;

/// <summary>An area of the clan server battle.</summary>
public class ServerBattleInfoWindow : WarInfoWindow
{
    protected override int MainPanelID => 11400;

    public IEnumerator REQ_endazit() =>
        BattleRequest.Run(
            "endazit",
            m => m.StageStartCnt().ClanIndex().ServerIndex().AttackPoint().CurBossHP(Main.m_BattleManager?.m_ServerBattleBoss),
            RequestLayer.ClanServerBattle);

    public IEnumerator REQ_reportreducehp() =>
        DamageReport.Run("reportreducehp", m => m.ClanIndex().ServerIndex().LastMessageTime(m_LastMessageTime), RequestLayer.ClanServerBattle);
}
