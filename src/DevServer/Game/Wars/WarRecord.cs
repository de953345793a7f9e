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

    /// <summary>Accepts a report's damage, cut to the cap of the time since the last report; the damage accepted.</summary>
    public double Accept(double claimed, DateTimeOffset now)
    {
        var damage = Math.Min(claimed, TerritoryCommands.Cap(LastReportAt, now));
        LastReportAt = now;
        Accepted += damage;
        return damage;
    }

    /// <summary>What the end credits of <paramref name="claimed"/>: at most the accepted reports and one second's cap.</summary>
    public double Credit(double claimed) => Math.Min(claimed, Accepted + TerritoryCommands.DamageCapPerSecond);
}
