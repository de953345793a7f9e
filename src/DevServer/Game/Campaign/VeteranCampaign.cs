namespace DevServer.Game.Campaign;

using DevServer.Game.Accounts;
using DevServer.Game.Heroes;
using DevServer.Game.Party;

/// <summary>
/// The veteran's campaign: stages cleared to 24, every tutorial seen, the first two story chapters waiting, and
/// and the deck of each area played holding its strongest hero with the party, as a player who got that far would.
/// </summary>
internal static class VeteranCampaign
{
    public const int ClearedStage = 24;
    public const int TutorialFlags = 30;

    /// <summary>The first saved deck of the campaign's areas; area n keeps its party in deck 40 + n.</summary>
    public const int FirstAreaDeck = 40;

    public static void Apply(Account account, SampleTables tables)
    {
        account.MaxClearNormalStage = Math.Max(account.MaxClearNormalStage, ClearedStage);
        account.TutorialState = string.Join(',', Enumerable.Repeat("1", TutorialFlags));
        account.Campaign.LastStoryQuest = -1;
        var deck = (int[])account.Party.Clone();
        if (account.Heroes.MaxBy(h => h.Exp) is { } strongest && Array.IndexOf(deck, strongest.UniqueIndex) < 0)
        {
            deck[^1] = strongest.UniqueIndex;
        }

        for (var area = 0; area <= ClearedStage / 10; area++)
        {
            deck.CopyTo(account.DeckHeroes, (FirstAreaDeck + area) * Account.PartySize);
        }
    }
}
