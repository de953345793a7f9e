namespace DevServer.Game.Wars;

/// <summary>
/// What the server prices and measures the private territory war by: the fee and attack price of each area's
/// boss level (the game's private area table and level rows, read as the territory's are), and each player's
/// boss HP on the area.
/// </summary>
internal sealed class PrivateTables(WarTables prices)
{
    /// <summary>A player's boss HP per area: area 0 falls in one veteran battle, area 7 is out of reach.</summary>
    public static readonly IReadOnlyList<double> PrivateFullHP = [400, 50_000, 200_000, 1_000_000, 5_000_000, 20_000_000, 100_000_000, 500_000_000];

    public IReadOnlyCollection<int> Areas => prices.Areas;

    public static PrivateTables Load(string directory) => new(WarTables.Load(directory, "PAZ"));

    public bool IsArea(int area) => prices.Areas.Contains(area) && area >= 0 && area < PrivateFullHP.Count;

    public static double FullHP(int area) => PrivateFullHP[area];

    /// <summary>The registration fee: the level row's experience to the next level, for the area's boss level.</summary>
    public long Fee(int area) => prices.Fee(area);

    /// <summary>The attack price: ten times the level row's battle gold.</summary>
    public long AttackPrice(int area) => prices.AttackPrice(area);
}
