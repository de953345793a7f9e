using Platform.Scene;

namespace Client.Modes.Competitive;

/// <summary>One plot of the farm.</summary>
public class FarmSlot : Component
{
    /// <summary>The plot number (0 to 15), sent to the server.</summary>
    public int FarmArrayIndex;
    public int FarmUnLockStageIndex;
    public bool m_isLock = true;

    /// <summary>Seconds grown so far, advanced by the wall-clock time since <see cref="m_LastCheckTime"/>.</summary>
    public double m_PlatingTime;
    public DateTime m_LastCheckTime;
}
