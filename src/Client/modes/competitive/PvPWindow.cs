using System.Collections;

namespace Client;

/// <summary>The PvP seats.</summary>
public class PvPWindow : GameWindow
{
    /// <summary>Seconds since the last PvP attack, as the server gave them at <see cref="m_LastCheckTime"/> (local time).</summary>
    public double m_LastPvPElapsedTime;
    public DateTime m_LastCheckTime;

    protected override int MainPanelID => 3800;

    /// <summary>Ends the attack cool-down for jewels: posts "resetpvpattacktime" and ends once its reply is handled.</summary>
    public IEnumerator REQ_resetpvpattacktime() => RequestRoad.Run(RequestRoad.Create("resetpvpattacktime"), RequestPolicy.Waiting);
}
