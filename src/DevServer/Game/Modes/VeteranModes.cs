namespace DevServer.Game.Modes;

using DevServer.Game.Campaign;
using DevServer.Game.Heroes;
using DevServer.Game.Party;

/// <summary>
/// The modes' share of the veteran account: the decks of the modes hold the party the campaign's area decks hold,
/// and the account's experience is that of a level above every content hub tab's lock.
/// </summary>
internal static class VeteranModes
{
    /// <summary>The account level of the veteran; the hub's highest tab lock is below it.</summary>
    public const int AccountLevel = 40;

    /// <summary>
    /// The saved decks of the modes: infinity, log bridge, PvP, raid, test tower, the first day deck, guild boss, ruby
    /// dungeon, the two contests. The world boss deck is the inn's first preset, which keeps the party.
    /// </summary>
    public static readonly int[] ModeDecks = [1, 2, 3, 5, 8, 9, 16, 17, 18, 19];

    public static void Apply(Account account, SampleTables tables)
    {
        var from = VeteranCampaign.FirstAreaDeck * Account.PartySize;
        foreach (var deck in ModeDecks)
        {
            Array.Copy(account.DeckHeroes, from, account.DeckHeroes, deck * Account.PartySize, Account.PartySize);
        }

        account.Exp = Math.Max(account.Exp, tables.HeroTables.MinExpOf(AccountLevel) ?? 0);
    }
}
