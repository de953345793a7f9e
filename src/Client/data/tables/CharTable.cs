namespace Client.Data;

/// <summary>A hero or monster: class, grades, skills, figures and names; the album and card state are written in place.</summary>
public class CharTable
{
    public int m_Index;
    public int m_DefaultGrade;
    public int m_isMonster;
    public int m_CardDropPercent;
    public int m_DefaultGradeUpCHTIndex;
    public int m_ArmyType;
    public int[] m_SkillIndexs = new int[4];

    /// <summary>Always -1: an owned hero's passive lives in its own record.</summary>
    public int m_PassiveIndex;

    public int m_Elements;
    public int m_FamilyIndex;
    public int MaxNorATK;
    public int MaxHP;
    public int SkillMP;
    public int MaxMP;
    public int m_OpenGrade;
    public string illustFileName = string.Empty;
    public string m_FaceSpriteName = string.Empty;
    public int m_HPBarHeight;
    public string m_ModelName = string.Empty;
    public string[] m_CharName = new string[4];
    public string[] m_Exp = new string[4];

    public int m_Sex;
    public bool m_isNew;
    public int m_InAlbum;

    /// <summary>The player's count of this hero's cards.</summary>
    public int m_CharCardCnt;

    internal static CharTable Read(ITableLine c)
    {
        var r = new CharTable();
        r.m_Index = c.Int(0);
        r.m_DefaultGrade = c.Int(1);
        r.m_isMonster = c.Int(2);
        r.m_CardDropPercent = c.Int(3);
        r.m_DefaultGradeUpCHTIndex = c.Int(4);
        r.m_ArmyType = c.Int(5);
        for (var i = 0; i < 4; i++)
        {
            r.m_SkillIndexs[i] = c.Int(6 + i);
        }

        r.m_PassiveIndex = c.Int(10);
        r.m_PassiveIndex = -1;
        r.m_Elements = c.Int(11);
        r.m_FamilyIndex = c.Int(12);
        r.MaxNorATK = c.Int(13);
        r.MaxHP = c.Int(14);
        r.SkillMP = c.Int(15);
        r.ApplyClassStats();
        r.MaxMP = c.Int(16);
        r.m_OpenGrade = c.Int(17);
        r.illustFileName = c.Text(18);
        r.m_FaceSpriteName = c.Text(19);
        r.m_HPBarHeight = c.Int(20);
        r.m_ModelName = c.Text(21);
        c.Lang(22, r.m_CharName);
        c.Lang(26, r.m_Exp);
        return r;
    }

    // The four fighting classes take attack and HP from their default grade; the others keep the cells.
    private void ApplyClassStats()
    {
        var (attack, hp) = (ArmyType)m_ArmyType switch
        {
            ArmyType.Knight => (500, 2000),
            ArmyType.Archer => (1000, 1500),
            ArmyType.Magician => (2000, 500),
            ArmyType.Healer => (1500, 1000),
            _ => (0, 0),
        };
        if (attack == 0)
        {
            return;
        }

        MaxNorATK = m_DefaultGrade * attack;
        MaxHP = m_DefaultGrade * hp;
        SkillMP = MaxNorATK / 200;
    }
}
