using System.Collections;
using Platform.Time;

namespace Client.Modes.Competitive;

using Client.Core;
using Client.Modes.Dungeons;
using Client.Net;
using Client.Stage;
using Client.Ui;

/// <summary>The PvP seats.</summary>
public class PvPWindow : HubModeWindow
{
    /// <summary>Seconds since the last PvP attack, as the server gave them at <see cref="m_LastCheckReading"/>.</summary>
    public double m_LastPvPElapsedTime;
    public DateTime m_LastCheckTime;

    /// <summary>The monotonic clock's reading taken with <see cref="m_LastCheckTime"/>; elapsed time is counted from it, so a device clock set back or forward changes nothing.</summary>
    public ClockReading m_LastCheckReading;

    protected override int MainPanelID => 3800;

    protected override TutorialType? Tutorial => TutorialType.PVP;

    /// <summary>Ends the attack cool-down for jewels: posts "resetpvpattacktime" and ends once its reply is handled.</summary>
    public IEnumerator REQ_resetpvpattacktime() => RequestRoad.Run(RequestRoad.Create("resetpvpattacktime"), RequestPolicy.Waiting);

    /// <summary>The seats shown now.</summary>
    public List<NewPVPCharSlot> m_PvPSlots = new();

    /// <summary>True when one of the seats is the player's own.</summary>
    public bool m_FindMyID()
    {
        var me = Main.m_UserData?.m_UserInfo.m_ID;
        return !string.IsNullOrEmpty(me) && m_PvPSlots.Exists(s => s.m_UserData?.m_UserID == me);
    }

    /// <summary>The party window's enter: within 1800 s of the last attack the player is told to wait.</summary>
    public void ClickEnterBattle(NewPVPCharSlot? _Seat)
    {
        var elapsed = m_LastPvPElapsedTime + m_LastCheckReading.SecondsSince(Engine.Clock);
        if (elapsed < 1800)
        {
            FloatingNotice.PostText(188);
            return;
        }

        if (_Seat is not null)
        {
            Main.m_PVPManager?.SetEnemyInfo(_Seat);
        }

        StartRoutine(ModeNotBuilt.Refuse("PvP", "startpvp"));
    }
}
