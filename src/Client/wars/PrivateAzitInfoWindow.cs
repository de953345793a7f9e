using System.Collections;

namespace Client.Wars;

using Client.Data;
using Client.Stage;

/// <summary>An area of the private territory war.</summary>
public class PrivateAzitInfoWindow : WarInfoWindow
{
    /// <summary>The area the window shows.</summary>
    public PrivateAzitTable? m_pCurAZT;

    protected override int MainPanelID => 12300;

    public IEnumerator REQ_endazit() =>
        BattleRequest.Run("endprivateazit", m => m.StageStartCnt().AttackPoint().CurBossHP(Main.m_BattleManager?.m_PrivateAzitBattleBoss));

    public IEnumerator REQ_reportreducehp() => DamageReport.Run("reportprivateazitreducehp", m => m.LastMessageTime(m_LastMessageTime));

    /// <summary>Attacks the area.</summary>
    public IEnumerator REQ_startazit(int _AreaIndex, int _ClanIndex) => ModeNotBuilt.Refuse("private territory war", "startprivateazit");
}
