/*
 * Reads one special weapon at one enchant level from a table line by cell position. The owned
 * count has no cell, so it is 0 until other code sets it, and reading the table again yields new
 * records without the counts.
 */
namespace Client.Data;

/// <summary>A special weapon at one enchant level; reached by array position in battle.</summary>
public class SpecialWeaponTable
{
    public int m_iIndex;
    public int m_iCategory;
    public int m_iEnchant;
    public int m_DropGrade;
    public int m_isUse;
    public int m_ArmyType;
    public int m_WeaponEffect;
    public float m_WeaponEffectValue;
    public string m_Effect_Exp = string.Empty;
    public string[] m_Name = new string[4];
    public string m_ImgFileName = string.Empty;
    public string m_IconFileName = string.Empty;

    /// <summary>Owned count.</summary>
    public int m_CurCnt;

    internal static SpecialWeaponTable Read(ITableLine c)
    {
        var r = new SpecialWeaponTable();
        r.m_iIndex = c.Int(0);
        r.m_iCategory = c.Int(1);
        r.m_iEnchant = c.Int(2);
        r.m_DropGrade = c.Int(3);
        r.m_isUse = c.Int(4);
        r.m_ArmyType = c.Int(5);
        r.m_WeaponEffect = c.Int(6);
        r.m_WeaponEffectValue = c.Float(7);
        r.m_Effect_Exp = c.Text(8);
        c.Lang(9, r.m_Name);
        // The four name slots take up cells 9 to 12, so the image name comes at 13.
        r.m_ImgFileName = c.Text(13);
        r.m_IconFileName = c.Text(14);
        return r;
    }
}
