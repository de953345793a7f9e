namespace DevServer.Game.Friends;

using DevServer.Game.Accounts;
using DevServer.Game.Modes;

/// <summary>Every player the friend commands know: the server's accounts, the sample players and the friend players.</summary>
internal sealed class People(SampleTables tables)
{
    private FriendPlayers FriendPlayers => tables.Part<FriendPlayers>();

    /// <summary>The card of that id, or null when nobody has it.</summary>
    public PlayerCard? Card(GameRequest r, string id)
    {
        if (id.Length == 0)
        {
            return null;
        }

        if (r.Accounts.OfUserId(id) is { } account)
        {
            return Of(account);
        }

        return tables.SamplePlayers.All.FirstOrDefault(p => p.UserId == id) is { } sample ? Of(sample, r.Now) : FriendPlayers.Card(id, r.Now);
    }

    /// <summary>Every known player other than the caller, accounts first.</summary>
    public IEnumerable<PlayerCard> Others(GameRequest r) =>
        r.Accounts.All.Where(a => a != r.Account && a.Nickname.Length > 0).Select(Of)
            .Concat(tables.SamplePlayers.All.Select(p => Of(p, r.Now)))
            .Concat(FriendPlayers.Ids.Select(id => FriendPlayers.Card(id, r.Now)!));

    public static PlayerCard Of(Account a) => PlayerCard.Of(a) with { Greeting = a.FriendGreeting };

    // The sample players keep no clock of their own: each was last seen some hours before now.
    private PlayerCard Of(SamplePlayer p, DateTimeOffset now)
    {
        var hours = 1 + tables.SamplePlayers.All.ToList().IndexOf(p);
        return PlayerCard.Of(p) with { LastConnect = ServerClock.Seconds(now) - (3600L * hours) };
    }
}
