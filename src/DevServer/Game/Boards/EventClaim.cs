namespace DevServer.Game.Boards;

/// <summary>An account's event reward: taken or not, and the wrong codes of the last hour.</summary>
internal sealed class EventClaim
{
    public bool Taken { get; set; }

    public List<DateTimeOffset> Misses { get; } = new();
}
