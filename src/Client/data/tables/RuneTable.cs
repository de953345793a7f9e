namespace Client.Data;

/// <summary>A rune at one grade and enchant level; reached by array position in battle. Counts are written in place.</summary>
public class RuneTable
{
    public int m_iIndex;

    /// <summary>Rune grade; the table writes grade 2 as 4 and grade 3 as 10.</summary>
    public int RuneGrade;

    public int isUse;
    public int iEnchant;
    public int RuneEffects;
    public int OtherCharOverlap;

    /// <summary>Effect value; replaced from the login data.</summary>
    public float RuneEffectsValue;

    public string[] m_Name = new string[4];
    public string[] m_Explain = new string[4];

    /// <summary>Declared, never filled.</summary>
    public string? m_ItemImageFileName;

    /// <summary>Owned count.</summary>
    public int m_CurCnt;

    /// <summary>Count of newly gained runes shown by the rune slot.</summary>
    public int m_NewCnt;

    internal static RuneTable Read(ITableLine c)
    {
        var r = new RuneTable();
        r.m_iIndex = c.Int(0);
        r.RuneGrade = c.Int(1) switch
        {
            4 => 2,
            10 => 3,
            var g => g,
        };
        r.isUse = c.Int(2);
        r.iEnchant = c.Int(3);
        r.RuneEffects = c.Int(4);
        r.OtherCharOverlap = c.Int(5);
        r.RuneEffectsValue = c.Float(6);
        c.Lang(7, r.m_Name);
        c.Lang(11, r.m_Explain);
        return r;
    }
}
