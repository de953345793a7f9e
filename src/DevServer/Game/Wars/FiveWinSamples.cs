namespace DevServer.Game.Wars;

/// <summary>
/// The five-win battle's sample players of game servers 0 to 4: six own areas 1 to 6 (server 2 holds two, so it
/// won the last war), and four register in every war with part of their HP taken, among them one of the first
/// account's user index on server 4 and two of one user index on servers 0 and 3.
/// </summary>
internal static class FiveWinSamples
{
    public const int LastWinnerServer = 2;

    /// <summary>Area, user index, game server, name.</summary>
    public static readonly IReadOnlyList<(int Area, int User, int Server, string Name)> Owners =
    [
        (1, 9101, 0, "Aster"),
        (2, 9102, 1, "Bryn"),
        (3, 9103, 2, "Corin"),
        (4, 9104, 3, "Dalia"),
        (5, 9105, 4, "Evren"),
        (6, 9106, 2, "Gideon"),
    ];

    /// <summary>Area, user index, game server, name, the part of the HP taken.</summary>
    public static readonly IReadOnlyList<(int Area, int User, int Server, string Name, double Taken)> Rivals =
    [
        (0, 9103, 2, "Corin", 0.25),
        (0, 9101, 3, "Fenna", 0.5),
        (0, 10001, 4, "Hollow", 0),
        (1, 9102, 1, "Bryn", 0),
    ];

    public static void SetUp(FiveWinBook book)
    {
        foreach (var (area, user, server, name) in Owners)
        {
            book.SetOwner(area, user, server, name);
        }

        book.LastWinner = (LastWinnerServer, 0);
        book.Seed = war =>
        {
            foreach (var (area, user, server, name, taken) in Rivals)
            {
                var entry = war.Register(area, user, server, name, FiveWinCommands.FullHP(area));
                entry.HP.Take("sample-" + name, entry.HP.MaxHP * taken, DateTimeOffset.MinValue);
            }
        };
    }
}
