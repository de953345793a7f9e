namespace DevServer.Game.Wars;

/// <summary>
/// What the server prices and measures the territory war by: each area's boss level (the game's area table),
/// the level rows' registration fee and battle gold (the game's level table), and the area's full HP.
/// </summary>
internal sealed class WarTables
{
    /// <summary>Full HP per area: area 0 falls in one veteran battle (a veteran party deals a few hundred before it falls at monster level 50), area 6 is out of reach.</summary>
    public static readonly IReadOnlyList<double> TerritoryFullHP = [400, 200_000, 1_000_000, 5_000_000, 20_000_000, 100_000_000, 2_000_000_000];

    private readonly Dictionary<int, int> _areaLevels;
    private readonly Dictionary<int, (int Fee, int BattleGold)> _levels;

    private WarTables(Dictionary<int, int> areaLevels, Dictionary<int, (int, int)> levels)
    {
        _areaLevels = areaLevels;
        _levels = levels;
    }

    public IReadOnlyCollection<int> Areas => _areaLevels.Keys;

    public static WarTables Load(string directory) => Load(directory, "AZT");

    /// <summary>The prices of the areas of <paramref name="areaTable"/> (its index and boss level columns).</summary>
    internal static WarTables Load(string directory, string areaTable)
    {
        var areas = TableText.Load(directory, areaTable);
        int index = areas.Column("Index"), level = areas.Column("AzitMonsterLevel");
        var levels = TableText.Load(directory, "LVT");
        int row = levels.Column("Level"), fee = levels.Column("NextLevelNeedExp"), gold = levels.Column("OneBattleGetGold");
        return new WarTables(
            areas.Rows.ToDictionary(r => areas.Int(r, index), r => areas.Int(r, level)),
            levels.Rows.GroupBy(r => levels.Int(r, row)).ToDictionary(g => g.Key, g => (levels.Int(g.First(), fee), levels.Int(g.First(), gold))));
    }

    public bool IsArea(int area) => _areaLevels.ContainsKey(area) && area >= 0 && area < TerritoryFullHP.Count;

    public static double FullHP(int area) => TerritoryFullHP[area];

    /// <summary>The registration fee: the level row's experience to the next level, for the area's boss level.</summary>
    public long Fee(int area) => _levels.TryGetValue(_areaLevels[area], out var row) ? row.Fee : long.MaxValue;

    /// <summary>The attack price: ten times the level row's battle gold.</summary>
    public long AttackPrice(int area) => _levels.TryGetValue(_areaLevels[area], out var row) ? row.BattleGold * 10L : long.MaxValue;
}
