using System.Collections;

namespace Client;

/// <summary>The PvP seats.</summary>
public class PvPWindow : GameWindow
{
    /// <summary>Seconds since the last PvP attack, as the server gave them at <see cref="m_LastCheckTime"/> (local time).</summary>
    public double m_LastPvPElapsedTime;
    public DateTime m_LastCheckTime;

    protected override int MainPanelID => 3800;

    /// <summary>Attacks wait this long after the last one.</summary>
    public const double AttackCoolDownSeconds = 1800;

    /// <summary>The seats shown.</summary>
    public List<NewPVPCharSlot> m_Seats = new();

    /// <summary>True when one of the seats is held by the player.</summary>
    public bool m_FindMyID()
    {
        var me = Main.m_UserData?.m_UserInfo.m_ID;
        return me is not null && m_Seats.Exists(s => s.m_UserData?.m_UserID == me);
    }

    /// <summary>Attacks the seat's player, unless the last attack is less than half an hour ago.</summary>
    public void ClickEnterBattle(NewPVPCharSlot _Seat)
    {
        if (m_LastPvPElapsedTime < AttackCoolDownSeconds)
        {
            FloatingNotice.PostText(188);
            return;
        }

        Main.m_PVPManager?.SetEnemyInfo(_Seat);
    }

    /// <summary>Ends the attack cool-down for jewels: posts "resetpvpattacktime" and ends once its reply is handled.</summary>
    public IEnumerator REQ_resetpvpattacktime() => RequestRoad.Run(RequestRoad.Create("resetpvpattacktime"), RequestPolicy.Waiting);
}
