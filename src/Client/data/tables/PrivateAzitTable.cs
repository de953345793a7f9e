namespace Client.Data;

/// <summary>A territory of the private territory war; its owner is written in place by the war windows.</summary>
public class PrivateAzitTable
{
    public int m_Index;
    public int m_AzitMonsterLevel;
    public double m_MaxHP;
    public int m_RewardRuby;
    public int m_RewardWeaponPoint;
    public int m_ImageIndex;
    public string[] m_Name = new string[4];

    /// <summary>-1 while no one owns the area.</summary>
    public int m_OwnerUserIndex = -1;
    public string? m_OwnerUserName;

    /// <summary>Number of registered players.</summary>
    public int m_RegUserCnt;

    public string? m_OldOwnerUserName;

    internal static PrivateAzitTable Read(ITableLine c)
    {
        var r = new PrivateAzitTable();
        r.m_Index = c.Int(0);
        r.m_AzitMonsterLevel = c.Int(1);
        r.m_MaxHP = c.Double(2);
        r.m_RewardRuby = c.Int(3);
        r.m_RewardWeaponPoint = c.Int(4);
        r.m_ImageIndex = c.Int(5);
        c.Lang(6, r.m_Name);
        return r;
    }
}
