using System.Collections;

namespace Client;

/// <summary>An area of the clan territory war.</summary>
public class AzitInfoWindow : WarInfoWindow
{
    protected override int MainPanelID => 6400;

    /// <summary>The end of a territory battle: the damage dealt and the boss's HP left.</summary>
    public IEnumerator REQ_endazit() =>
        BattleRequest.Run("endazit", m => m.StageStartCnt().ClanIndex().AttackPoint().CurBossHP(Main.m_BattleManager?.m_AzitBattleBoss));

    public IEnumerator REQ_reportreducehp() =>
        DamageReport.Run("reportreducehp", m => m.Add("ClanIndex", Main.m_UserData?.m_MyClanData.m_ClanIndex ?? -1).LastMessageTime(m_LastMessageTime));
}
