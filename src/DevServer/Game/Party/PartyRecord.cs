namespace DevServer.Game.Party;

using DevServer.Game.Heroes;

/// <summary>An account's party, its 120 saved decks with their pets, and today's elite boss entries.</summary>
internal sealed class PartyRecord
{
    /// <summary>Unique indexes of the party's four places, -1 for an empty place.</summary>
    public int[] Party { get; } = [-1, -1, -1, -1];

    /// <summary>Hero entries of the 120 saved decks (deck n, place p at 4n + p), -1 empty.</summary>
    public int[] DeckHeroes { get; } = Enumerable.Repeat(-1, DeckCommands.DeckCount * Account.PartySize).ToArray();

    /// <summary>The pet of each saved deck, -1 none.</summary>
    public int[] DeckPets { get; } = Enumerable.Repeat(-1, DeckCommands.DeckCount).ToArray();

    public int CurrentDeck { get; set; }

    public int SelectedPet { get; set; } = -1;

    /// <summary>The party's battle rating as the client last claimed it; never used to price or rank.</summary>
    public double ClaimedBattleRating { get; set; }

    /// <summary>Today's elite boss entries and resets per world map area.</summary>
    public EliteDay Elite { get; } = new();

    /// <summary>The party's first hero, or the first hero owned when the first place is empty.</summary>
    public OwnedHero? MasterOf(HeroRoster roster) =>
        roster.Heroes.FirstOrDefault(h => h.UniqueIndex == Party[0]) ?? roster.Heroes.FirstOrDefault();
}
