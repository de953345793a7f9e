namespace DevServer.Game.Friends;

using DevServer.Game.Accounts;
using DevServer.Game.Heroes;

/// <summary>
/// The players the friend search, the recommendations and a new account's requests show: a dozen with clans,
/// greetings and parties of 19-number hero entries (one of 4 numbers, one with an incomplete group), last seen
/// from seconds to days ago.
/// </summary>
internal sealed class FriendPlayers
{
    public const int NewAccountRequests = 2;

    private static readonly (string Name, string Clan, string Greeting, long SecondsAgo)[] Players =
    [
        ("Rowan", "Dawn Riders", "Always up for a raid.", 20),
        ("Sable", "", "Looking for friends!", 300),
        ("[ff0000]Red[-]", "Iron Owls", "[b]Bold[/b] greetings", 4000),
        ("Tamsin", "Salt Wind", "Hi there", 90_000),
        ("Ulric", "", "", 200_000),
        ("Vesna", "Dawn Riders", "Let's play", 45),
        ("Wren", "Iron Owls", "Guild boss every day", 7200),
        ("Xavi", "", "New here", 600_000),
        ("Yara", "Salt Wind", "PvP anyone?", 3599),
        ("Zeno", "", "Short party", 86_400),
        ("Quill", "Iron Owls", "Odd heroes", 61),
        ("Odile", "Dawn Riders", "Good luck!", 12),
    ];

    private readonly IReadOnlyList<(PlayerCard Card, long SecondsAgo)> _players;

    private FriendPlayers(IReadOnlyList<(PlayerCard Card, long SecondsAgo)> players) => _players = players;

    public IEnumerable<string> Ids => _players.Select(static p => p.Card.UserId);

    /// <exception cref="InvalidDataException">The hero table has no hero a player could field.</exception>
    public static FriendPlayers Build(HeroTables heroes)
    {
        var fielded = heroes.Heroes.Where(h => !h.IsMonster).Select(h => h.Index).ToList();
        if (fielded.Count == 0)
        {
            throw new InvalidDataException("The hero table has no hero a friend player could field.");
        }

        var list = new List<(PlayerCard, long)>();
        for (var k = 0; k < Players.Length; k++)
        {
            var (name, clan, greeting, ago) = Players[k];
            var uniques = Enumerable.Range(0, Account.PartySize).Select(i => (5000 * (k + 1)) + i).ToArray();
            var party = string.Concat(uniques.Select((u, i) => Entry(k, u, fielded[((k * Account.PartySize) + i) % fielded.Count], 2 + (k % 4)) + "|"));
            var card = new PlayerCard(
                "friend-" + ReplyText.Num(k + 1), name, clan.Length > 0, clan, 1000L * (k + 1), fielded[k % fielded.Count], 2 + (k % 4),
                "", 0, ReplyText.List(uniques), party, -1, greeting, 600 + (350 * ((k * 5) % Players.Length)));
            list.Add((card, ago));
        }

        return new FriendPlayers(list);
    }

    /// <summary>The card with its last connect counted back from <paramref name="now"/>; null for another id.</summary>
    public PlayerCard? Card(string id, DateTimeOffset now)
    {
        foreach (var (card, ago) in _players)
        {
            if (card.UserId == id)
            {
                return card with { LastConnect = ServerClock.Seconds(now) - ago };
            }
        }

        return null;
    }

    // 19 numbers as the client writes its own party; player 10 writes 4, player 11 stops inside the option group.
    private static string Entry(int player, int unique, int hero, int grade) => player switch
    {
        9 => string.Join(',', unique, hero, 100, grade),
        10 => string.Join(',', unique, hero, 100, grade, -1, -1, -1),
        _ => string.Join(',', [unique, hero, 100, grade, -1, -1, -1, -1, 0, 0, 0, 0, -2, -2, -2, -2, -2, 0, -1]),
    };
}
