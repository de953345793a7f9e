using System.Collections;
using Platform.Logging;

namespace Client.Wars;

using Client.Data;
using Client.Stage;

/// <summary>An area of the clan territory war.</summary>
public class AzitInfoWindow : WarInfoWindow
{
    /// <summary>The gold price of an attack, computed when the window shows an area; 0 before.</summary>
    public int m_iAttackPrice;

    /// <summary>The area the window shows.</summary>
    public AzitTable? m_pCurAZT;

    protected override int MainPanelID => 6400;

    /// <summary>The end of a territory battle: the damage dealt and the boss's HP left.</summary>
    public IEnumerator REQ_endazit() =>
        BattleRequest.Run("endazit", m => m.StageStartCnt().ClanIndex().AttackPoint().CurBossHP(Main.m_BattleManager?.m_AzitBattleBoss));

    public IEnumerator REQ_reportreducehp() =>
        DamageReport.Run("reportreducehp", m => m.Add("ClanIndex", Main.m_UserData?.m_MyClanData.m_ClanIndex ?? -1).LastMessageTime(m_LastMessageTime));

    /// <summary>Attacks the area for the clan.</summary>
    public IEnumerator REQ_startazit(int _AreaIndex, int _ClanIndex) => ModeNotBuilt.Refuse("clan territory war", "startazit");

    /// <summary>A practice battle against the area's boss, without a server request.</summary>
    public void ClickTestAttackBtn2() => Log.Warning("The territory practice battle is not built yet; no battle was opened.");
}
