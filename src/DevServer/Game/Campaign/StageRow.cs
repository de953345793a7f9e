namespace DevServer.Game.Campaign;

/// <summary>
/// What the server prices a campaign stage from: the two materials it names, its monster level, the number of
/// monsters its monster group spawns and the tickets a start takes.
/// </summary>
internal sealed record StageRow(int Floor, int First, int Second, int MonsterLevel, int MonsterCount, int NeedTickets = StageRow.TicketsPerStart)
{
    /// <summary>Every stage's start takes one ticket, as the client's stage row asks whatever its area's column says.</summary>
    public const int TicketsPerStart = 1;

    /// <summary>The gold a won battle pays: each monster's share grows with the monster level.</summary>
    public long Gold => MonsterCount * (20L + (2L * Math.Max(1, MonsterLevel)));

    /// <summary>The experience a won battle gives.</summary>
    public long Exp => MonsterCount * (5L + Math.Max(1, MonsterLevel));

    /// <summary>One of each of the stage's two materials, none of the box and rune pieces.</summary>
    public int[] Drops => [First > 0 ? 1 : 0, Second > 0 ? 1 : 0, 0, 0];
}
