namespace DevServer.Game;

/// <summary>
/// The veteran's campaign: stages cleared to 24, every tutorial seen, the first two story chapters waiting, and
/// the party saved in the deck of each area played, as the result window saves it after a clear.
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
        for (var area = 0; area <= ClearedStage / 10; area++)
        {
            account.Party.CopyTo(account.DeckHeroes, (FirstAreaDeck + area) * Account.PartySize);
        }
    }
}
