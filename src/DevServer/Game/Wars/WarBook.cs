namespace DevServer.Game.Wars;

/// <summary>
/// The territory wars every account shares: each war's registrations by area, and each area's owner. When a
/// battle period has ended, each area goes to the clan that first took all its HP in that war.
/// </summary>
internal sealed class WarBook(WarSchedule schedule) : WarLedger<War>(schedule)
{
    private readonly Dictionary<int, AreaOwner> _owners = [];

    public AreaOwner? OwnerOf(int area) => _owners.GetValueOrDefault(area);

    /// <summary>One reply row per owned area of <paramref name="areas"/>: the area, the owner's index and name.</summary>
    public string OwnerRows(IEnumerable<int> areas) => string.Concat(areas.Order()
        .Select(a => (Area: a, Owner: OwnerOf(a)))
        .Where(o => o.Owner is not null)
        .Select(o => WarRows.Owner(o.Area, o.Owner!.ClanIndex, o.Owner.Name)));

    /// <summary>An area reply's row 0: the area, the war's state and times, the owner, the count and the previous owner.</summary>
    public string AreaHead(int area, WarPeriod period, int registered) => WarRows.AreaHead(area, period, OwnerOf(area), registered);

    public void SetOwner(int area, int clan, string name) => _owners[area] = new AreaOwner(clan, name, _owners.GetValueOrDefault(area)?.Name ?? "");

    protected override War Create(int number) => new(number);

    protected override void Settle(War war)
    {
        foreach (var (area, entries) in war.Areas)
        {
            if (entries.Where(e => e.TakenAt is not null).MinBy(e => e.TakenAt) is { } first)
            {
                SetOwner(area, first.ClanIndex, first.ClanName);
            }
        }
    }
}

/// <summary>One war: the registered clans by area.</summary>
internal sealed class War(int number)
{
    public int Number { get; } = number;

    public Dictionary<int, List<Registration>> Areas { get; } = [];

    public Registration? Of(int clan) => Areas.Values.SelectMany(l => l).FirstOrDefault(e => e.ClanIndex == clan);

    public IReadOnlyList<Registration> On(int area) => Areas.GetValueOrDefault(area) ?? [];

    public Registration Register(int area, int clan, string name, double fullHP)
    {
        var entry = new Registration(clan, name, fullHP);
        if (!Areas.TryGetValue(area, out var list))
        {
            Areas[area] = list = [];
        }

        list.Add(entry);
        return entry;
    }

    /// <summary>The clan that took all of the area's HP first in this war, if any.</summary>
    public Registration? FirstToTake(int area) => On(area).Where(e => e.TakenAt is not null).MinBy(e => e.TakenAt);
}

/// <summary>A clan registered on an area: the HP it still has to take, who dealt damage when, and when it took all.</summary>
internal sealed class Registration(int clan, string name, double fullHP)
{
    public int ClanIndex { get; } = clan;

    public string ClanName { get; } = name;

    public double MaxHP { get; } = fullHP;

    public double LeftHP { get; private set; } = fullHP;

    public DateTimeOffset? TakenAt { get; private set; }

    /// <summary>The members' damage times, by user id.</summary>
    public Dictionary<string, DateTimeOffset> LastDamage { get; } = new(StringComparer.Ordinal);

    public int Attackers => LastDamage.Count;

    /// <summary>Lowers the HP left (never below 0) by <paramref name="damage"/> of <paramref name="userId"/>.</summary>
    public void Take(string userId, double damage, DateTimeOffset now)
    {
        if (damage <= 0)
        {
            return;
        }

        LastDamage[userId] = now;
        LeftHP = Math.Max(0, LeftHP - damage);
        if (LeftHP == 0 && TakenAt is null)
        {
            TakenAt = now;
        }
    }

    /// <summary>True when a member other than <paramref name="userId"/> dealt damage after <paramref name="since"/>.</summary>
    public bool OthersSince(string userId, DateTimeOffset since) =>
        LastDamage.Any(d => d.Key != userId && d.Value > since);
}

/// <summary>An area's owner and the one before.</summary>
internal sealed record AreaOwner(int ClanIndex, string Name, string PreviousName);
