using Platform.Scene;
using Platform.Time;

namespace Client.Modes.Competitive;

/// <summary>One plot of the farm.</summary>
public class FarmSlot : Component
{
    /// <summary>The plot number (0 to 15), sent to the server.</summary>
    public int FarmArrayIndex;
    public int FarmUnLockStageIndex;
    public bool m_isLock = true;

    /// <summary>Seconds grown so far, advanced by the device's elapsed time since <see cref="m_LastCheckReading"/>.</summary>
    public double m_PlatingTime;
    public DateTime m_LastCheckTime;

    /// <summary>The monotonic clock's reading taken with <see cref="m_LastCheckTime"/>; elapsed time is counted from it, so a device clock set back or forward changes nothing.</summary>
    public ClockReading m_LastCheckReading;
}
