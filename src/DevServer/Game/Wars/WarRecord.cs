namespace DevServer.Game.Wars;

/// <summary>An account's war battles: the one siege it has open, if any.</summary>
internal sealed class WarRecord
{
    public Siege? Live { get; set; }
}

/// <summary>
/// A siege the server started: its area, clan, war and count, when it began and was last reported, and the damage
/// the server has accepted so far.
/// </summary>
internal sealed class Siege(int area, int clan, int war, int count, DateTimeOffset startedAt)
{
    public int Area { get; } = area;

    public int ClanIndex { get; } = clan;

    public int War { get; } = war;

    public int Count { get; } = count;

    public DateTimeOffset StartedAt { get; } = startedAt;

    public DateTimeOffset LastReportAt { get; set; } = startedAt;

    public double Accepted { get; set; }
}
