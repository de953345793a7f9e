namespace Client.Data;

/// <summary>The level rules: a hero's level follows from its experience, its grade caps it at grade x 100.</summary>
public partial class CharacterManager
{
    /// <summary>The maximum experience of a grade whose cap level has no row.</summary>
    public const int NoCapExp = 99999999;

    /// <summary>Each enchant level counts as this many levels for the base attack and HP.</summary>
    public const int EnchantLevelSteps = 20;

    private static CharLevelTable?[]? LevelRows => Main.m_GameTableManager?.m_LVT;

    public int GetLevel(int _CurExp) => LevelOf(_CurExp);

    public CharLevelTable? GetLVT(int _CurExp) => LevelTableIndex.RowOfExp(LevelRows, _CurExp);

    public int GetMaxLevel(int _StarGrade) => _StarGrade * 100;

    public int GetThisGardeMaxExp(int _Grade) => LevelRow(GetMaxLevel(_Grade))?.m_iMinExp ?? NoCapExp;

    public bool isMaxLevel(CharInvenData _pInvenData) => GetLevel(_pInvenData.m_CurExp) >= GetMaxLevel(_pInvenData.m_CurGrade);

    /// <summary>The fraction of the current level done; 0 without a level row or for a step of no experience.</summary>
    public float GetExpGauge(int _CurExp)
    {
        var row = LevelRow(GetLevel(_CurExp));
        return row is null || row.m_iNextLevelNeedExp == 0 ? 0f : (_CurExp - row.m_iMinExp) / (float)row.m_iNextLevelNeedExp;
    }

    public int GetCurLevelMaxExpValue(int _CurExp) => LevelRow(GetLevel(_CurExp))?.m_iNextLevelNeedExp ?? 0;

    public int GetCurLevelExpValue(int _CurExp) => LevelRow(GetLevel(_CurExp)) is { } row ? _CurExp - row.m_iMinExp : 0;

    /// <summary>The base attack of the hero's level and enchant level; 0 without a row.</summary>
    public double GetLevelAttackStr(CharInvenData _pCharInvenData) => LevelAttackOf(_pCharInvenData);

    /// <summary>The base HP of the hero's level and enchant level; 0 without a row.</summary>
    public double GetLevelHP(CharInvenData _pCharInvenData) => LevelHPOf(_pCharInvenData);

    // The rules themselves, shared with the stat model so that it needs no roster to fill a block.
    internal static int LevelOf(int exp) => LevelTableIndex.RowOfExp(LevelRows, exp)?.m_iLevel ?? 1;

    /// <summary>The row of a level number, as the table lookup gives it (levels above the cap use the cap's row).</summary>
    internal static CharLevelTable? LevelRow(int level) => LevelTableIndex.RowOfLevel(LevelRows, level);

    internal static double LevelAttackOf(CharInvenData hero) => LevelBaseRow(hero)?.m_faabb ?? 0d;

    internal static double LevelHPOf(CharInvenData hero) => LevelBaseRow(hero) is { } row ? row.m_faabb * 10.0 : 0d;

    // Experience below the first row counts as level 1, as GetLevel says.
    private static CharLevelTable? LevelBaseRow(CharInvenData hero) =>
        LevelRow(LevelOf(hero.m_CurExp) + (EnchantLevelSteps * hero.m_EnchantLevel));
}
