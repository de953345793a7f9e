namespace Client;

/// <summary>One attack: who strikes whom and how hard.</summary>
public class AttackData
{
    public bool m_isCritical;
    public double m_fAttackStr;
    public Heron? m_MasterHeron;
    public Heron? m_TargetHeron;
}
