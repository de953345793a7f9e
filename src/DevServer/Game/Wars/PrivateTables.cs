namespace DevServer.Game.Wars;

/// <summary>
/// What the server prices and measures the private territory war by: each area's boss level (the game's private
/// area table), the level rows' registration fee and battle gold, and each player's boss HP on the area.
/// </summary>
internal sealed class PrivateTables
{
    /// <summary>A player's boss HP per area: area 0 falls in one veteran battle, area 7 is out of reach.</summary>
    public static readonly IReadOnlyList<double> PrivateFullHP = [400, 50_000, 200_000, 1_000_000, 5_000_000, 20_000_000, 100_000_000, 500_000_000];

    private readonly Dictionary<int, int> _areaLevels;
    private readonly Dictionary<int, (long Fee, long BattleGold)> _levels;

    private PrivateTables(Dictionary<int, int> areaLevels, Dictionary<int, (long, long)> levels)
    {
        _areaLevels = areaLevels;
        _levels = levels;
    }

    public IReadOnlyCollection<int> Areas => _areaLevels.Keys;

    public static PrivateTables Load(string directory)
    {
        var areas = TableText.Load(directory, "PAZ");
        int index = areas.Column("Index"), level = areas.Column("AzitMonsterLevel");
        var levels = TableText.Load(directory, "LVT");
        int row = levels.Column("Level"), fee = levels.Column("NextLevelNeedExp"), gold = levels.Column("OneBattleGetGold");
        return new PrivateTables(
            areas.Rows.ToDictionary(r => areas.Int(r, index), r => areas.Int(r, level)),
            levels.Rows.GroupBy(r => levels.Int(r, row)).ToDictionary(g => g.Key, g => ((long)levels.Int(g.First(), fee), (long)levels.Int(g.First(), gold))));
    }

    public bool IsArea(int area) => _areaLevels.ContainsKey(area) && area >= 0 && area < PrivateFullHP.Count;

    public static double FullHP(int area) => PrivateFullHP[area];

    /// <summary>The registration fee: the level row's experience to the next level, for the area's boss level.</summary>
    public long Fee(int area) => _levels.TryGetValue(_areaLevels[area], out var row) ? row.Fee : long.MaxValue;

    /// <summary>The attack price: ten times the level row's battle gold.</summary>
    public long AttackPrice(int area) => _levels.TryGetValue(_areaLevels[area], out var row) ? row.BattleGold * 10L : long.MaxValue;
}
