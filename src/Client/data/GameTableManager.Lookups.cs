using Platform;

namespace Client.Data;

/// <summary>
/// Row lookups. Scans walk a table in order, pass over empty slots and return the first match (null when
/// none or when the table is not loaded). Skills, passives, runes and special weapons, which battle reads
/// on every hit, are reached by array position; pets, which every hit reads too, through an index of first rows.
/// </summary>
public partial class GameTableManager
{
    /// <summary>The highest level the level table is looked up with.</summary>
    public const int MaxLevelRow = 1400;

    private readonly RowIndex<PetTable> _petByIndex = new(static r => r.m_iIndex);

    public CharTable? Find_CHT_Table(int _Index) => FindFirst(m_CHT, _Index, static (r, k) => r.m_Index == k);

    /// <summary>The hero whose default-grade-up target is <paramref name="_Index"/>.</summary>
    public CharTable? Find_Default7Grade_CHT_Table(int _Index) =>
        FindFirst(m_CHT, _Index, static (r, k) => r.m_DefaultGradeUpCHTIndex == k);

    public StageStateTable? Find_SST_Table(int _Floor) => FindFirst(m_SST, _Floor, static (r, k) => r.m_Floor == k);

    public TestTowerTable? Find_TST_Table(int _Floor) => FindFirst(m_TST, _Floor, static (r, k) => r.m_iIndex == k);

    public TutorialTable? Find_TTT_Table(int _Floor) => FindFirst(m_TTT, _Floor, static (r, k) => r.m_iFloor == k);

    public SoundDataTable? Find_SDT_Table(string _SoundFileName) =>
        FindFirst(m_SDT, _SoundFileName, static (r, k) => string.Equals(r.m_SoundFileName, k, StringComparison.Ordinal));

    public ObjTable? Find_OBJ_Table(string _ObjTypeName, int _SubType) =>
        FindFirst(m_OBJ, (_ObjTypeName, _SubType), static (r, k) =>
            string.Equals(r.m_ObjTypeName, k._ObjTypeName, StringComparison.Ordinal) && r.m_SubIndex == k._SubType);

    public WorldMapTable? Find_WMT_Table(int _Index) => FindFirst(m_WMT, _Index, static (r, k) => r.m_Index == k);

    public WorldBossTable? Find_WBT_Table(int _Index) => FindFirst(m_WBT, _Index, static (r, k) => r.m_Index == k);

    public AzitTable? Find_AZT_Table(int _Index) => FindFirst(m_AZT, _Index, static (r, k) => r.m_Index == k);

    public GuildBossTable? Find_GBT_Table(int _Index) => FindFirst(m_GBT, _Index, static (r, k) => r.m_Index == k);

    public PrivateAzitTable? Find_PAZ_Table(int _Index) => FindFirst(m_PAZ, _Index, static (r, k) => r.m_Index == k);

    public ServerBattleTable? Find_SBT_Table(int _Index) => FindFirst(m_SBT, _Index, static (r, k) => r.m_Index == k);

    public Server5WinBattleTable? Find_SFB_Table(int _Index) => FindFirst(m_SFB, _Index, static (r, k) => r.m_Index == k);

    public RaidBossTable? Find_RBT_Table(int _Index) => FindFirst(m_RBT, _Index, static (r, k) => r.m_Index == k);

    public StoryQuestTable? Find_SQT_Table(int _Index) => FindFirst(m_SQT, _Index, static (r, k) => r.m_Index == k);

    public FarmTable? Find_FAT_Table(int _Index) => FindFirst(m_FAT, _Index, static (r, k) => r.m_Index == k);

    public FarmTable? Find_FAT_Table_by_MITIndex(int _MITIndex) => FindFirst(m_FAT, _MITIndex, static (r, k) => r.MITIndex == k);

    public TalkTable? Find_TKT_Table(int _index) => FindFirst(m_TKT, _index, static (r, k) => r.m_Index == k);

    public GuildShopTable? Find_GST_Table(int _Index) => FindFirst(m_GST, _Index, static (r, k) => r.index == k);

    public AchievementTable? Find_ACV_Table(int _Index) => FindFirst(m_ACV, _Index, static (r, k) => r.index == k);

    public ShopTable? Find_SHT_Table(int _index) => FindFirst(m_SHT, _index, static (r, k) => r.index == k);

    public DayQuestTable? Find_DQT_Table(int _Index) => FindFirst(m_DQT, _Index, static (r, k) => r.m_iIndex == k);

    public MaterialItemTable? Find_MIT_Table(int _Index) => FindFirst(m_MIT, _Index, static (r, k) => r.m_iIndex == k);

    public MaterialMixTable? Find_MIX_Table(int _Index) => FindFirst(m_MIX, _Index, static (r, k) => r.m_iIndex == k);

    public MonsterGroupTable? Find_MGT_Table(int _Index) => FindFirst(m_MGT, _Index, static (r, k) => r.m_iIndex == k);

    public SummonStoneTable? Find_SUT_Table(int _Index) => FindFirst(m_SUT, _Index, static (r, k) => r.m_iIndex == k);

    public PetTable? Find_PET_Table(int _Index) => _petByIndex.Find(m_PET, _Index);

    public PetTable? Find_PET_Table_Category(int _Category, int _Level) =>
        FindFirst(m_PET, (_Category, _Level), static (r, k) => r.m_Category == k._Category && r.m_Level == k._Level);

    public PrincessSkillTable? Find_PST_Table(int _Index) => FindFirst(m_PST, _Index, static (r, k) => r.m_iIndex == k);

    public PrincessSkillTable? Find_PST_Table(int _Type, int _Level) =>
        FindFirst(m_PST, (_Type, _Level), static (r, k) => r.m_SkillType == k._Type && r.m_Level == k._Level);

    public BuffTable? Find_BUF_Table(int _BuffIndex) => FindFirst(m_BUF, _BuffIndex, static (r, k) => r.m_BuffIndex == k);

    public WeaponTable? Find_WPT_Table(int _Index) => FindFirst(m_WPT, _Index, static (r, k) => r.weapon_id == k);

    public BossTable? Find_BST_Table(int _BossIndex) => FindFirst(m_BST, _BossIndex, static (r, k) => r.Bossindex == k);

    public PetLevelTable? Find_PLT_Table(int _Level) => FindFirst(m_PLT, _Level, static (r, k) => r.m_iLevel == k);

    /// <summary>The row of a level; levels above the table's cap use the cap's row.</summary>
    public CharLevelTable? Find_LVT_Table(int _Level) =>
        FindFirst(m_LVT, Math.Min(_Level, MaxLevelRow), static (r, k) => r.m_iLevel == k);

    public RuneEnchantPercentTable? Find_REP_Table(int _iGrade, int _iEnchant) => FindEnchantOdds(m_REP, _iGrade, _iEnchant);

    public WeaponEnchantPercentTable? Find_WEP_Table(int _iGrade, int _iEnchant) => FindEnchantOdds(m_WEP, _iGrade, _iEnchant);

    public RuneTable? Find_RNT_Table_EffectIndex(int _EffectIndex) =>
        FindFirst(m_RNT, _EffectIndex, static (r, k) => r.RuneEffects == k);

    /// <summary>The rune of one effect kind, grade and enchant level (the enchant windows ask for level + 1).</summary>
    public RuneTable? Find_NextEnchat_RNT_Table(int _iCategory, int _Grade, int _iEnchant) =>
        FindFirst(m_RNT, (_iCategory, _Grade, _iEnchant), static (r, k) =>
            r.RuneEffects == k._iCategory && r.RuneGrade == k._Grade && r.iEnchant == k._iEnchant);

    public SpecialWeaponTable? Find_NextEnchat_SWT_Table(int _iCategory, int _iEnchant) =>
        FindFirst(m_SWT, (_iCategory, _iEnchant), static (r, k) => r.m_iCategory == k._iCategory && r.m_iEnchant == k._iEnchant);

    /// <summary>The index of the passive of a default grade and element; -1 when there is none.</summary>
    public int Find_PSV_Table_FindIndex(int _DefaultGrade, int _Element) =>
        FindFirst(m_PSV, (_DefaultGrade, _Element), static (r, k) =>
            r.m_iCharDefaultGrade == k._DefaultGrade && r.m_iElement == k._Element)?.m_iIndex ?? -1;

    public SkillTable? Find_SKT_Table(int _index) => At(m_SKT, _index);

    public SpecialWeaponTable? Find_SWT_Table(int _index) => At(m_SWT, _index);

    public PassiveTable? Find_PSV_Table(int _index) => At(m_PSV, _index);

    public RuneTable? Find_RNT_Table(int _index) => At(m_RNT, _index);

    /// <summary>The equipment part position of a unit class and slot.</summary>
    public int GetArmorPos(ArmyType _ArmyType, int _SlotIndex) => _ArmyType switch
    {
        ArmyType.Knight => _SlotIndex,
        ArmyType.Archer => _SlotIndex + 10,
        ArmyType.Magician => _SlotIndex + 20,
        ArmyType.Healer => _SlotIndex + 30,
        ArmyType.Pet => 35,
        ArmyType.Princess => 40,
        ArmyType.Pavrodel => 50,
        _ => 0,
    };

    /// <summary>
    /// The highest-level recipe of one equipment part that a side owns: ally groups 0 to 3 test owner
    /// flags 0 to 3, the enemy's group 0 flag 4; among equal levels the first row wins.
    /// </summary>
    public MaterialMixTable? Find_PartMaxMIX_Table(bool _isAlly, int _Group, ArmyType _ArmyType, int _SlotIndex)
    {
        var flag = _isAlly ? _Group : _Group + 4;
        if (m_MIX is null || flag is < 0 or > 4)
        {
            return null;
        }

        var type = ResultTypeOf(_ArmyType);
        var pos = GetArmorPos(_ArmyType, _SlotIndex);
        MaterialMixTable? best = null;
        foreach (var row in m_MIX)
        {
            if (row is not null && row.m_iResultType == type && row.m_Armor_Pos == pos && flag < row.m_isHave.Length
                && row.m_isHave[flag] && (best is null || row.m_ArrayIndex > best.m_ArrayIndex))
            {
                best = row;
            }
        }

        return best;
    }

    /// <summary>The recipe of one part at a given level, for stepping to the next or previous level.</summary>
    public MaterialMixTable? Find_NextOrPreMIX_Table(ArmyType _ArmyType, int _SlotIndex, int _TargetArrayIndex) =>
        FindFirst(m_MIX, (Type: ResultTypeOf(_ArmyType), Pos: GetArmorPos(_ArmyType, _SlotIndex), _TargetArrayIndex), static (r, k) =>
            r.m_iResultType == k.Type && r.m_Armor_Pos == k.Pos && r.m_ArrayIndex == k._TargetArrayIndex);

    /// <summary>The highest level among the princess dress recipes; 0 when there is none.</summary>
    public int Find_MIX_MaxDressArrayIndex() => MaxArrayIndexOf(5);

    /// <summary>The highest level among the Pavrodel costume recipes; 0 when there is none.</summary>
    public int Find_MIX_MaxPavrodelArrayIndex() => MaxArrayIndexOf(6);

    /// <summary>The price of raising a skill: the rows from <paramref name="_CurLevel"/> up to below <paramref name="_TargetLevel"/>.</summary>
    public long Get_SLU_NeedPrice(int _CurLevel, int _TargetLevel)
    {
        long sum = 0;
        foreach (var row in m_SLU ?? [])
        {
            if (row is not null && row.m_iLevel >= _CurLevel && row.m_iLevel < _TargetLevel)
            {
                sum += row.m_LevelUpPrice;
            }
        }

        return sum;
    }

    /// <summary>
    /// A random weapon with a level in the range; a weapon of type 3 is thirty-one times as likely as
    /// another. Null when none is in the range.
    /// </summary>
    public WeaponTable? GetRandomItem_Grade(int _MinGrade, int _MaxGrade)
    {
        var total = 0;
        foreach (var row in m_WPT ?? [])
        {
            total += WeaponWeight(row, _MinGrade, _MaxGrade);
        }

        if (total == 0)
        {
            return null;
        }

        var draw = Engine.Current.Random.Range(0, total);
        foreach (var row in m_WPT!)
        {
            draw -= WeaponWeight(row, _MinGrade, _MaxGrade);
            if (draw < 0)
            {
                return row;
            }
        }

        return null;
    }

    private static int WeaponWeight(WeaponTable? row, int min, int max) =>
        row is null || row.weapon_lv < min || row.weapon_lv > max ? 0 : row.weapon_type == 3 ? 31 : 1;

    private static int ResultTypeOf(ArmyType armyType) => armyType switch
    {
        ArmyType.Princess => 5,
        ArmyType.Pavrodel => 6,
        _ => 4,
    };

    private int MaxArrayIndexOf(int resultType)
    {
        var max = 0;
        foreach (var row in m_MIX ?? [])
        {
            if (row is not null && row.m_iResultType == resultType && row.m_ArrayIndex > max)
            {
                max = row.m_ArrayIndex;
            }
        }

        return max;
    }

    private static T? FindEnchantOdds<T>(T?[]? rows, int grade, int enchant)
        where T : EnchantPercentTable =>
        FindFirst(rows, (grade, enchant), static (r, k) => r.m_iGrade == k.grade && r.m_iEnchant == k.enchant);

    private static T? FindFirst<T, TKey>(T?[]? rows, TKey key, Func<T, TKey, bool> match)
        where T : class
    {
        if (rows is null)
        {
            return null;
        }

        foreach (var row in rows)
        {
            if (row is not null && match(row, key))
            {
                return row;
            }
        }

        return null;
    }

    private static T? At<T>(T?[]? rows, int index)
        where T : class =>
        rows is not null && (uint)index < (uint)rows.Length ? rows[index] : null;
}
