using System.Collections;

namespace Client.Wars;

using Client.Battle;
using Client.Net;
using Client.Stage;
using Client.Ui;

/// <summary>An area of the five-win server battle.</summary>
public class Server5WinBattleInfoWindow : WarInfoWindow
{
    /// <summary>True once the player is registered for the battle.</summary>
    public bool m_isRegistered;

    protected override int MainPanelID => 12800;

    protected override Heron? WarBoss => Main.m_BattleManager?.m_Server5WinBattleBoss;

    /// <summary>The kind's result window is not built yet.</summary>
    protected override WarResultWindow? ResultWindow => null;

    protected override int FallbackArea => Main.m_UserData?.m_MyClanData.m_CurRegAttackServer5WinAzitIndex ?? -1;

    /// <summary>Sent without "UserID": the five-win server knows the player by the account code and the signed login keys.</summary>
    public IEnumerator REQ_endazit() =>
        BattleRequest.Run(
            "endazit",
            m => m.StageStartCnt().UserIndex().ServerIndex().AttackPoint().CurBossHP(Main.m_BattleManager?.m_Server5WinBattleBoss),
            RequestLayer.FiveWin);

    public IEnumerator REQ_reportreducehp() =>
        DamageReport.Run("reportreducehp", m => m.UserIndex().ServerIndex().LastMessageTime(m_LastMessageTime), RequestLayer.FiveWin);

    /// <summary>The party window's enter: an unregistered player is told so.</summary>
    public void ClickAttackBtn()
    {
        if (!m_isRegistered)
        {
            FloatingNotice.PostText(20568);
            return;
        }

        StartRoutine(ModeNotBuilt.Refuse("five-win server battle", "startazit"));
    }
}
