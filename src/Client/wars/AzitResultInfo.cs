namespace Client.Wars;

/// <summary>The outcome of one siege battle; everything 0 until a battle's end fills it.</summary>
public class AzitResultInfo
{
    public double iLeftHP;
    public double iMaxHP;
    public int iAttackAzitIndex;

    /// <summary>1 when the area was taken or defeated in this battle.</summary>
    public int iIsMyConqure;
    public double iAttackPoint;
}
