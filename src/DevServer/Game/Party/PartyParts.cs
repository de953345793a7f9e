/*
 * Forwards an account's party and deck members to its one PartyRecord, which PartyModule.SetUp has
 * to add before any of them is read.
 */
namespace DevServer.Game.Party;

using DevServer.Game.Heroes;

/// <summary>The party part of an account, read and written as members of the account.</summary>
internal static class PartyParts
{
    extension(Account account)
    {
        public PartyRecord Decks => account.Part<PartyRecord>();

        // The record's own array, not a copy, so writing an element changes the stored party.
        public int[] Party => account.Decks.Party;

        public int[] DeckHeroes => account.Decks.DeckHeroes;

        public int[] DeckPets => account.Decks.DeckPets;

        public int CurrentDeck { get => account.Decks.CurrentDeck; set => account.Decks.CurrentDeck = value; }

        public int SelectedPet { get => account.Decks.SelectedPet; set => account.Decks.SelectedPet = value; }

        public double ClaimedBattleRating { get => account.Decks.ClaimedBattleRating; set => account.Decks.ClaimedBattleRating = value; }

        public EliteDay Elite => account.Decks.Elite;

        // Null only when the roster holds no heroes.
        public OwnedHero? Master => account.Decks.MasterOf(account.Roster);

        public string PartyText => ReplyText.List(account.Party);

        // A place of -1, or one whose hero is not owned, adds nothing, so later groups move up.
        public string PartySummary => string.Concat(account.Party.Select(u => account.Heroes.Find(h => h.UniqueIndex == u)?.SummaryGroup()));
    }
}
