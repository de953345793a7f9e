using System.Collections;

namespace Client.Wars;

using Client.Battle;
using Client.Data;
using Client.Stage;

/// <summary>An area of the private territory war.</summary>
public class PrivateAzitInfoWindow : WarInfoWindow
{
    /// <summary>The area the window shows.</summary>
    public PrivateAzitTable? m_pCurAZT;

    protected override int MainPanelID => 12300;

    protected override Heron? WarBoss => Main.m_BattleManager?.m_PrivateAzitBattleBoss;

    /// <summary>The kind's result window is not built yet.</summary>
    protected override WarResultWindow? ResultWindow => null;

    protected override int FallbackArea => Main.m_UserData?.m_MyClanData.m_CurRegAttackPrivateAzitIndex ?? -1;

    public IEnumerator REQ_endazit() =>
        BattleRequest.Run("endprivateazit", m => m.StageStartCnt().AttackPoint().CurBossHP(Main.m_BattleManager?.m_PrivateAzitBattleBoss));

    public IEnumerator REQ_reportreducehp() => DamageReport.Run("reportprivateazitreducehp", m => m.LastMessageTime(m_LastMessageTime));

    /// <summary>Attacks the area.</summary>
    public IEnumerator REQ_startazit(int _AreaIndex, int _ClanIndex) => ModeNotBuilt.Refuse("private territory war", "startprivateazit");
}
