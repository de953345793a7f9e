/*
 * Builds two boards from the same NoticeBoardCommands class, one with party columns and one
 * without, and routes three commands to each. The posts live in these board objects and are shared
 * by all accounts, while the event claim is kept per account.
 */
namespace DevServer.Game.Boards;

using DevServer.Game.Tower;

/// <summary>The hero comment board and the deck board on the five-win layer, the score ranking and the event code.</summary>
internal sealed class BoardsModule : GameModule
{
    public override string Name => "Boards";

    public override void Register(CommandRoutes routes, SampleTables tables, GameOptions options)
    {
        // Each board numbers its own posts from 1, so an id means something only together with its
        // board.
        var comments = new NoticeBoardCommands(new NoticeBoard(withParty: false));
        var decks = new NoticeBoardCommands(new NoticeBoard(withParty: true));
        BoardSamples.Fill(comments.Board, decks.Board);
        routes.FiveWin("getcharnotice", comments.Get);
        routes.FiveWin("addcharnotice", comments.Add);
        routes.FiveWin("charnoticerecom", comments.Like);
        routes.FiveWin("getdecknotice", decks.Get);
        routes.FiveWin("adddecknotice", decks.Add);
        routes.FiveWin("decknoticerecom", decks.Like);
        // The tower mode is read once, at registration, not per request.
        routes.Signed("score", new ScoreRanking(tables.Part<TowerTables>().Mode).Score);
        routes.Signed("geteventruby", new EventCodeCommands(options.EventCodes).GetEventRuby);
    }

    /// <summary>
    /// GetEventRuby and FillLogin both read this record.
    /// </summary>
    public override void SetUp(Account account, SampleTables tables, GameOptions options) => account.Add(new EventClaim());

    /// <summary>A veteran may post on the boards.</summary>
    public override void SetUpVeteran(Account account, SampleTables tables) =>
        account.Exp = Math.Max(account.Exp, NoticeBoardCommands.MinExp);

    public override void FillLogin(LoginRow row, Account a, SampleTables t, DateTimeOffset now) =>
        row[107] = a.Part<EventClaim>().Taken ? "1" : "0"; // event reward taken
}
