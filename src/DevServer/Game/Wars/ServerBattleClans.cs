namespace DevServer.Game.Wars;

using DevServer.Game.Clans;

/// <summary>
/// A clan of the clan server battle: its game server and its index there. The battle keeps its registrations and
/// owners in a territory war book, each clan under one key made of both.
/// </summary>
internal readonly record struct ServerClan(int Server, int Clan)
{
    // Clan indexes stay far below this on every server.
    private const int Stride = 1_000_000;

    public int Key => (Server * Stride) + Clan;

    public static ServerClan Of(int key) => new(key / Stride, key % Stride);
}

/// <summary>What the battle shows of a clan: name, master, level, points and members.</summary>
internal sealed record ServerClanFacts(string Name, string Master, int Level, int Points, int Members);

/// <summary>
/// The clans of the other four game servers, which this server knows only through the battle. The one of server 1
/// has the index of the dev clan, as clans of different servers may.
/// </summary>
internal static class ServerBattleClans
{
    public static readonly IReadOnlyDictionary<ServerClan, ServerClanFacts> Others = new Dictionary<ServerClan, ServerClanFacts>
    {
        [new(1, Accounts.AccountsModule.DevClanIndex)] = new("Tide Breakers", "Mira", 4, 620, 14),
        [new(2, 12)] = new("Storm Crows", "Kade", 5, 900, 20),
        [new(3, 21)] = new("Blue Lanterns", "Yuna", 3, 410, 11),
        [new(4, 33)] = new("Ash Wolves", "Bram", 2, 150, 7),
    };

    /// <summary>The sample owners: area 1 held by a clan of this server, area 2 by one of server 2; area 0 is free.</summary>
    public static readonly IReadOnlyList<(int Area, ServerClan Clan)> Owners = [(1, new(0, 902)), (2, new(2, 12))];

    /// <summary>Registered in every war, each with part of its area's HP taken.</summary>
    public static readonly IReadOnlyList<(int Area, ServerClan Clan, double Taken)> Rivals =
        [(0, new(1, Accounts.AccountsModule.DevClanIndex), 0.25), (1, new(4, 33), 0.5), (2, new(3, 21), 0.1), (2, new(0, 901), 0.3)];

    /// <summary>A clan of this server by the clan book, another server's by the samples; null for one neither knows.</summary>
    public static ServerClanFacts? Facts(ServerClan clan, ClanBook book, int ownServer)
    {
        if (clan.Server != ownServer)
        {
            return Others.GetValueOrDefault(clan);
        }

        return book.Of(clan.Clan) is { } c ? new ServerClanFacts(c.Name, c.MasterNickname, c.Level, c.Points, c.SampleMembers.Count) : null;
    }
}
