namespace DevServer.Game.Wars;

/// <summary>
/// An account's clan server battles: the one it has open, and the rewards it has taken (a conquest reward per
/// war, a server reward per war and area).
/// </summary>
internal sealed class ServerBattleRecord
{
    public Siege? Live { get; set; }

    public HashSet<int> ConquestRewards { get; } = [];

    public HashSet<(int War, int Area)> ServerRewards { get; } = [];
}

/// <summary>The clan server battle's shared state: its own book of wars, registrations and owners.</summary>
internal sealed class ServerBattleBook(WarBook wars)
{
    public WarBook Wars { get; } = wars;
}

/// <summary>The battle's areas and what the server prices them by: full HP, the clan's conquest reward and the server reward.</summary>
internal static class ServerBattleAreas
{
    /// <summary>Area 0 falls in one veteran battle; the others take a clan many.</summary>
    public static readonly IReadOnlyList<double> FullHP = [200, 300_000, 3_000_000];

    public static readonly IReadOnlyList<int> ConquestJewels = [3000, 6000, 9000];

    public static readonly IReadOnlyList<int> ServerJewels = [40, 60, 100];

    /// <summary>The registration fee in jewels.</summary>
    public const int Fee = 300;

    public static bool IsArea(int area) => area >= 0 && area < FullHP.Count;
}
