namespace DevServer.Game.Wars;

/// <summary>
/// The five-win server battle every account shares: each war's registered players by area, each area's owner
/// and the game server that won the last war. When a battle period has ended, each area goes to the player who
/// first took all its HP in that war, and the server holding the most areas wins (a tie keeps the last winner
/// among the tied, else the lowest server).
/// </summary>
internal sealed class FiveWinBook(WarSchedule schedule) : WarLedger<FiveWinWar>(schedule)
{
    private readonly Dictionary<int, FiveWinOwner> _owners = [];

    /// <summary>The server that won the last settled war, and that war's number (0 before any).</summary>
    public (int Server, int War) LastWinner { get; set; }

    public IReadOnlyDictionary<int, FiveWinOwner> Owners => _owners;

    public void SetOwner(int area, int user, int server, string name) =>
        _owners[area] = new FiveWinOwner(user, server, name, _owners.GetValueOrDefault(area)?.Name ?? "");

    protected override FiveWinWar Create(int number) => new(number);

    protected override void Settle(FiveWinWar war)
    {
        foreach (var area in war.Areas.Keys)
        {
            if (war.FirstToTake(area) is { } first)
            {
                SetOwner(area, first.UserIndex, first.Server, first.Name);
            }
        }

        var held = _owners.Values.GroupBy(o => o.Server).Select(g => (Server: g.Key, Areas: g.Count())).ToList();
        if (held.Count == 0)
        {
            return;
        }

        var most = held.Max(h => h.Areas);
        var tied = held.Where(h => h.Areas == most).Select(h => h.Server).Order().ToList();
        LastWinner = (tied.Contains(LastWinner.Server) ? LastWinner.Server : tied[0], war.Number);
    }
}

/// <summary>One five-win war: the registered players by area.</summary>
internal sealed class FiveWinWar(int number)
{
    public int Number { get; } = number;

    public Dictionary<int, List<FiveWinEntry>> Areas { get; } = [];

    /// <summary>The entry of a player: the same user index on another server is another player.</summary>
    public FiveWinEntry? Of(int user, int server) =>
        Areas.Values.SelectMany(l => l).FirstOrDefault(e => e.UserIndex == user && e.Server == server);

    public IReadOnlyList<FiveWinEntry> On(int area) => Areas.GetValueOrDefault(area) ?? [];

    public FiveWinEntry Register(int area, int user, int server, string name, double fullHP)
    {
        var entry = new FiveWinEntry(user, server, name, new Registration(user, name, fullHP));
        if (!Areas.TryGetValue(area, out var list))
        {
            Areas[area] = list = [];
        }

        list.Add(entry);
        return entry;
    }

    /// <summary>The player who took all of the area's HP first in this war, if any.</summary>
    public FiveWinEntry? FirstToTake(int area) => On(area).Where(e => e.HP.TakenAt is not null).MinBy(e => e.HP.TakenAt);
}

/// <summary>A registered player (user index and game server) and the HP that player still has to take from the area.</summary>
internal sealed record FiveWinEntry(int UserIndex, int Server, string Name, Registration HP);

/// <summary>An area's owner (a player of some game server) and the name of the one before.</summary>
internal sealed record FiveWinOwner(int UserIndex, int Server, string Name, string PreviousName);
