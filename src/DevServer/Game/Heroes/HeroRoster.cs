namespace DevServer.Game.Heroes;

/// <summary>The heroes an account owns, its card pieces, its master hero and the inn places it bought.</summary>
internal sealed class HeroRoster
{
    /// <summary>The places every account has, before the inn places it buys.</summary>
    public const int RosterPlaces = 50;

    public List<OwnedHero> Heroes { get; } = [];

    /// <summary>Card pieces owned, by hero index.</summary>
    public Dictionary<int, int> CardCounts { get; } = [];

    /// <summary>The hero index the player chose as master hero; null until one is chosen.</summary>
    public int? MasterHeroIndex { get; set; }

    /// <summary>Inn places bought beyond the 50 every account has.</summary>
    public int InnSlots { get; set; }

    /// <summary>The unique index the next hero the account gains gets.</summary>
    public int NextUniqueIndex => Heroes.Select(h => h.UniqueIndex + 1).DefaultIfEmpty(1).Max();

    // Bought places hold heroes as the 50 do, as the client's capacity counts them.
    public int FreePlaces => RosterPlaces + InnSlots - Heroes.Count;

    public OwnedHero? HeroOf(int uniqueIndex) => Heroes.Find(h => h.UniqueIndex == uniqueIndex);

    public int CardsOf(int heroIndex) => CardCounts.GetValueOrDefault(heroIndex);

    /// <summary>Adds a hero of that row at its default grade under a unique index of its own.</summary>
    public OwnedHero AddHero(HeroRow row)
    {
        var hero = new OwnedHero(Heroes.Select(h => h.UniqueIndex).DefaultIfEmpty(0).Max() + 1, row.Index, row.DefaultGrade);
        Heroes.Add(hero);
        return hero;
    }
}
