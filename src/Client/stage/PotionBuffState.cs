namespace Client.Stage;

/// <summary>The timed buff of one potion.</summary>
public class PotionBuffState
{
    /// <summary>The buff runs for this many seconds of wall-clock time.</summary>
    public const double BuffSeconds = 1800;

    public int m_MITIndex;

    /// <summary>Seconds since the buff began; 1800 or more, or exactly 0, means not running.</summary>
    public double m_BuffTime;
    public bool m_isActive;
}
