using Platform.Scene;
using Platform.Time;

namespace Client.Modes.Competitive;

/// <summary>The kriptonite mine, shown in the lobby.</summary>
public class KriptoniteMiningManager : Component
{
    public int m_KriptoniteMiningLevel;

    /// <summary>Seconds mined, as the server gave them at <see cref="m_LastCheckReading"/>; the device's elapsed time is added from there.</summary>
    public double m_MiningTime;
    public DateTime m_LastCheckTime;

    /// <summary>The monotonic clock's reading taken with <see cref="m_LastCheckTime"/>; elapsed time is counted from it, so a device clock set back or forward changes nothing.</summary>
    public ClockReading m_LastCheckReading;
    public int m_DefaultMiningTimeMin;

    /// <summary>Units ready to collect.</summary>
    public int m_iGetKriptoniteCnt;
}
