namespace DevServer.Game.Party;

using DevServer.Game.Heroes;

/// <summary>The party, the saved decks and pets, and the elite dungeon reset.</summary>
internal sealed class PartyModule : GameModule
{
    public override string Name => "Party";

    public override void Register(CommandRoutes routes, SampleTables tables, GameOptions options)
    {
        var decks = new DeckCommands(tables);
        routes.Signed("setselectedchar", decks.SetSelectedChar);
        routes.Signed("changeselectedchar", decks.ChangeSelectedChar);
        routes.Signed("resetelitedungeon", decks.ResetEliteDungeon);
    }

    /// <summary>The inn's first preset deck, which the inn loads into the party whenever it opens.</summary>
    public const int InnFirstDeck = 20;

    /// <summary>
    /// The party of the heroes a new account starts with, standing in the inn's first preset as well: the inn loads
    /// that deck at every opening, so an empty one would take the party away.
    /// </summary>
    public override void SetUp(Account account, SampleTables tables, GameOptions options)
    {
        var record = new PartyRecord();
        account.Add(record);
        for (var place = 0; place < Account.PartySize && place < account.Heroes.Count; place++)
        {
            record.Party[place] = account.Heroes[place].UniqueIndex;
        }

        record.Party.CopyTo(record.DeckHeroes, InnFirstDeck * Account.PartySize);
    }

    public override void FillLogin(LoginRow row, Account a, SampleTables t, DateTimeOffset now)
    {
        row[26] = DeckCommands.EliteText(a, t, now, resets: false);
        row[27] = DeckCommands.EliteText(a, t, now, resets: true);
        row[30] = ReplyText.Num(a.SelectedPet);
        row[37] = a.PartySummary;
        row[39] = a.PartyText;
        row[108] = ReplyText.Num(a.CurrentDeck);
        row[109] = ReplyText.List(a.DeckHeroes);
        row[110] = ReplyText.List(a.DeckPets);
    }
}
