namespace Client.Data;

/// <summary>
/// One hero instance: an owned hero of the roster, a monster, another player's hero, an album entry or a
/// pet in a list. A plain record; the roster, the level rules and the stat model work on it.
/// </summary>
public class CharInvenData
{
    public const int OptionSlotCount = 4;
    public const int RuneSlotCount = 5;

    /// <summary>Rune slot not opened yet.</summary>
    public const int RuneSlotClosed = -2;

    /// <summary>Rune slot opened and empty; also an empty option slot.</summary>
    public const int EmptySlot = -1;

    /// <summary>Seconds of life of a unit that does not run out.</summary>
    public const float UnlimitedLifeTime = 9999999f;

    /// <summary>The <c>m_Index</c> of the hero-table row; for a monster its row in the same table.</summary>
    public int m_CharIndex;

    /// <summary>The server's number of an owned hero; -1 for records that are not owned heroes.</summary>
    public int m_UniqueIndex = -1;

    /// <summary>Total experience; the level follows from it.</summary>
    public int m_CurExp;

    public int m_CurGrade;

    /// <summary>Enchant option codes by slot (<see cref="BuffArrayType"/>); -1 = empty slot.</summary>
    public int[] m_BuffIndex = [EmptySlot, EmptySlot, EmptySlot, EmptySlot];

    public int[] m_BuffValue = new int[OptionSlotCount];

    public int m_SkillLevel;

    /// <summary>Array position in the special weapon table; -1 = none.</summary>
    public int m_SpecialWeaponIndex = -1;

    /// <summary>The stored battle point, recomputed by the roster's operations.</summary>
    public double m_CurBP;

    /// <summary>0 free, 1 locked, 2 in the storehouse.</summary>
    public int m_isLock;

    /// <summary>-2 not opened, -1 opened and empty, else the array position of the rune.</summary>
    public int[] m_RuneIndexes = [RuneSlotClosed, RuneSlotClosed, RuneSlotClosed, RuneSlotClosed, RuneSlotClosed];

    /// <summary>Array position in the passive table of the hero's own (bought) passive; -1 = none.</summary>
    public int m_PassiveIndex = -1;

    /// <summary>The passive that counts, on the panel and in battle: the hero's own when it has one, else its row's built-in one.</summary>
    public int PassiveInEffect => m_PassiveIndex != -1 ? m_PassiveIndex : pCHT?.m_PassiveIndex ?? -1;

    public int m_EnchantLevel;

    /// <summary>The hero-table row of <see cref="m_CharIndex"/>, cached.</summary>
    public CharTable? pCHT;

    /// <summary>The pet row when the record stands for a pet in a pet list.</summary>
    public PetTable? m_pPET;

    /// <summary>Enchant option quality in percent, filled by the hero cells of the lists.</summary>
    public float m_Percent;

    /// <summary>Sort key of the album list.</summary>
    public long m_SortPoint;

    /// <summary>Seconds left for a timed unit; the battle counts it down.</summary>
    public float m_LifeTime = UnlimitedLifeTime;

    /// <summary>Sort key of the lists' multiple order; nothing writes it.</summary>
    public float m_SkillMultiple;

    /// <summary>
    /// Makes this record what a new unowned record of the row with that experience and grade is, arrays kept:
    /// a battle unit refills one for each monster it carries rather than making a record per monster.
    /// </summary>
    public void Refill(CharTable row, int exp, int grade)
    {
        m_CharIndex = row.m_Index;
        m_UniqueIndex = -1;
        m_CurExp = exp;
        m_CurGrade = grade;
        Array.Fill(m_BuffIndex, EmptySlot);
        Array.Clear(m_BuffValue);
        m_SkillLevel = 0;
        m_SpecialWeaponIndex = -1;
        m_CurBP = 0d;
        m_isLock = 0;
        Array.Fill(m_RuneIndexes, RuneSlotClosed);
        m_PassiveIndex = -1;
        m_EnchantLevel = 0;
        pCHT = row;
        m_pPET = null;
        m_Percent = 0f;
        m_SortPoint = 0;
        m_LifeTime = UnlimitedLifeTime;
        m_SkillMultiple = 0f;
    }
}
