using System.Collections;

namespace Client.Wars;

using Client.Battle;
using Client.Clan;
using Client.Data;
using Client.Net;
using Client.Stage;

/// <summary>An area of the clan server battle.</summary>
public class ServerBattleInfoWindow : WarInfoWindow
{
    /// <summary>The area the window shows.</summary>
    public ServerBattleTable? m_pCurAZT;

    /// <summary>The clans registered for the battle.</summary>
    public List<ClanData> m_RegClanList = new();

    protected override int MainPanelID => 11400;

    protected override Heron? WarBoss => Main.m_BattleManager?.m_ServerBattleBoss;

    /// <summary>The kind's result window is not built yet.</summary>
    protected override WarResultWindow? ResultWindow => null;

    protected override int FallbackArea => Main.m_UserData?.m_MyClanData.m_CurRegAttackAzitIndex ?? -1;

    public IEnumerator REQ_endazit() =>
        BattleRequest.Run(
            "endazit",
            m => m.StageStartCnt().ClanIndex().ServerIndex().AttackPoint().CurBossHP(Main.m_BattleManager?.m_ServerBattleBoss),
            RequestLayer.ClanServerBattle);

    public IEnumerator REQ_reportreducehp() =>
        DamageReport.Run("reportreducehp", m => m.ClanIndex().ServerIndex().LastMessageTime(m_LastMessageTime), RequestLayer.ClanServerBattle);

    /// <summary>True when the player's clan on the player's server is registered.</summary>
    public bool isExistReg()
    {
        var clan = Main.m_UserData?.m_UserInfo.m_MyClanIndex ?? -1;
        var server = Main.m_UserData?.m_SelectedServerIndex ?? -1;
        return clan != -1 && m_RegClanList.Exists(c => c.m_ClanIndex == clan && c.m_ServerIndex == server);
    }

    /// <summary>Attacks the area on the clan server battle layer.</summary>
    public IEnumerator REQ_startazit(int _AreaIndex, int _ClanIndex) => ModeNotBuilt.Refuse("clan server battle", "startazit");
}
