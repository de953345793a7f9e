namespace DevServer.Game.Pvp;

/// <summary>An account's PvP: the seat it holds (-1: none), its greeting there, when each seat last changed holder and when its last battle started.</summary>
internal sealed class PvpRecord
{
    public const int Seats = 9;
    public const int NoSeat = -1;

    public int OwnSeat { get; set; } = NoSeat;

    public string Greeting { get; set; } = "";

    /// <summary>Server-clock seconds at which each seat last changed holder.</summary>
    public long[] ChangedAt { get; } = new long[Seats];

    /// <summary>The last battle start; null for one who never fought.</summary>
    public DateTimeOffset? LastStart { get; set; }
}
