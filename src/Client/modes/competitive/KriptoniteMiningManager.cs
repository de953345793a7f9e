using Platform.Scene;

namespace Client.Modes.Competitive;

/// <summary>The kriptonite mine, shown in the lobby.</summary>
public class KriptoniteMiningManager : Component
{
    public int m_KriptoniteMiningLevel;

    /// <summary>Seconds mined, as the server gave them at <see cref="m_LastCheckTime"/> (local time); local elapsed time is added from there.</summary>
    public double m_MiningTime;
    public DateTime m_LastCheckTime;
    public int m_DefaultMiningTimeMin;

    /// <summary>Units ready to collect.</summary>
    public int m_iGetKriptoniteCnt;
}
