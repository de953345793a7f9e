namespace DevServer.Game;

/// <summary>
/// One player's account on the server: who it is, its session and its currencies. Every module keeps the rest
/// of its state as a typed part of the account (<see cref="Part{T}"/>), added when it sets up a new account,
/// and reads and writes it as members of the account through its own extension block. Only the handlers touch
/// an account, one request at a time.
/// </summary>
internal sealed class Account(string signInId, int userIndex, string accountCode, DateTimeOffset createdAt)
{
    public const int NoClan = -1;

    /// <summary>Every party and saved deck holds four heroes.</summary>
    public const int PartySize = 4;

    private readonly PartSet _parts = new("The account");

    public string SignInId { get; } = signInId;

    /// <summary>Also the recommendation code: the five-win lists find the player's own entry by it.</summary>
    public int UserIndex { get; } = userIndex;

    public string UserId => ReplyText.Num(UserIndex);

    public string AccountCode { get; } = accountCode;

    public DateTimeOffset CreatedAt { get; } = createdAt;

    public DateTimeOffset LastLogin { get; set; }

    public string Nickname { get; set; } = "";

    /// <summary>-1 until the first login hands one out; every login hands out a new one.</summary>
    public int LoginKey { get; set; } = -1;

    public int ClanIndex { get; set; } = NoClan;

    public string ClanName { get; set; } = "";

    public string ClanJoinDay { get; set; } = "";

    public long Exp { get; set; }

    public int Jewels { get; set; }

    public long Gold { get; set; }

    public long Medals { get; set; }

    public int RaidTickets { get; set; }

    /// <summary>The part of type <typeparamref name="T"/> that its module added when it set up the account.</summary>
    /// <exception cref="InvalidOperationException">No module added such a part.</exception>
    public T Part<T>()
        where T : class => _parts.Get<T>();

    /// <exception cref="ArgumentException">The account already has a part of that type.</exception>
    public void Add<T>(T part)
        where T : class => _parts.Add(part);
}
