/*
 * Checks how a reply gets from text to an owner's method: the layer and the command word pick the
 * table entry, the entry picks the owner, and the handler's return value becomes the outcome's
 * result. The owners sit in static fields of FakeRegistry, which the constructor fills and Dispose
 * clears around each test case. Handle is given an encrypted body and a key, while Dispatch is
 * given a reply that is already framed. The remaining tests cover words that reach no working
 * handler and bodies that never become a reply.
 */
namespace Client.Tests.Net;

using Client.Net;

public sealed class ReplyDispatchTests : IDisposable
{
    private readonly RecordingOwner _azit = new("AzitInfoWindow");
    private readonly RecordingOwner _serverBattle = new("ServerBattleInfoWindow");
    private readonly RecordingOwner _fiveWin = new("Server5WinBattleInfoWindow");
    private readonly RecordingOwner _mine = new("TicketMiningManager");
    private readonly RecordingOwner _guildBoss = new("GuildBossWindow");
    /// <summary>
    /// Field initializers run before the constructor body, so this table is built before the owners
    /// below are set. Owners must therefore be read from the registry at dispatch, not captured
    /// when the table is built.
    /// </summary>
    private readonly ReplyDispatcher _dispatcher = new(FakeRegistry.Handlers());

    public ReplyDispatchTests()
    {
        FakeRegistry.m_AzitInfoWindow = _azit;
        FakeRegistry.m_ServerBattleInfoWindow = _serverBattle;
        FakeRegistry.m_Server5WinBattleInfoWindow = _fiveWin;
        FakeRegistry.m_TicketMiningManager = _mine;
        FakeRegistry.m_GuildBossWindow = _guildBoss;
        FakeRegistry.m_CharCardWindow = new ThrowingOwner();
    }

    /// <summary>
    /// The registry fields are static and outlive this instance, so an owner left here would still
    /// be set for the next test that reads them.
    /// </summary>
    public void Dispose()
    {
        FakeRegistry.m_AzitInfoWindow = FakeRegistry.m_ServerBattleInfoWindow = FakeRegistry.m_Server5WinBattleInfoWindow = null;
        FakeRegistry.m_TicketMiningManager = FakeRegistry.m_GuildBossWindow = null;
        FakeRegistry.m_CharCardWindow = null;
    }

    [Fact]
    public void The_receiving_layer_decides_the_owner_and_handlers_get_result_and_payload()
    {
        var key = TestKeys.New();
        // The head ends at the first ampersand, so the result is "1" and the payload keeps the
        // rest, "3`a&", with its own ampersand.
        var body = TestKeys.Encrypt("getazitinfo?1&3`a&", key);

        var main = _dispatcher.Handle(RequestLayer.Main, body, key);
        var clan = _dispatcher.Handle(RequestLayer.ClanServerBattle, body, key);
        // Nothing stands between the question mark and the ampersand, so the handler gets an empty
        // result and answers "handled " with nothing after it.
        var fiveWin = _dispatcher.Dispatch(RequestLayer.FiveWin, ServerReply.Frame("getazitinfo?&x")!);
        // The word and the handler name may differ: this one ends in "guildboss" but runs
        // RES_reportreducehp on the guild boss owner.
        var guild = _dispatcher.Dispatch(RequestLayer.Main, ServerReply.Frame("reportreducehpguildboss?1&")!);
        var mining = _dispatcher.Dispatch(RequestLayer.Main, ServerReply.Frame("getminingTicket?2&p&")!);

        Assert.Equal(("1", "1", "handled ", "1", "handled 2"), (main.Result, clan.Result, fiveWin.Result, guild.Result, mining.Result));
        Assert.All(new[] { main, clan, fiveWin, guild, mining }, o => Assert.Equal(ReplyStatus.Handled, o.Status));
        // Three replies carried getazitinfo, one per layer. Comparing the whole list shows that
        // this owner got only the main layer's.
        Assert.Equal(["AzitInfoWindow.RES_getazitinfo(1,3`a&)"], _azit.Calls);
        Assert.Equal(["ServerBattleInfoWindow.RES_getazitinfo(1,3`a&)"], _serverBattle.Calls);
        Assert.Equal(["Server5WinBattleInfoWindow.RES_getazitinfo(,x)"], _fiveWin.Calls);
        Assert.Equal(["GuildBossWindow.RES_reportreducehp(1,)"], _guildBoss.Calls);
        Assert.Equal(["TicketMiningManager.RES_GetMiningTicket(2,p&)"], _mine.Calls);
    }

    /// <summary>
    /// The first row differs from the listed getminingTicket only in the case of one letter. The
    /// line break in "bad\nword" must be logged as a question mark, so a reply cannot split a log
    /// line. m_WorldBossWindow is never filled here, which gives NotHandledYet, and the last row
    /// reaches the throwing owner.
    /// </summary>
    public static TheoryData<RequestLayer, string, ReplyStatus, string> Unhandled => new()
    {
        { RequestLayer.Main, "getminingticket?1&", ReplyStatus.NotListed, "'getminingticket' is not listed on the main layer" },
        { RequestLayer.ClanServerBattle, "getservertime?1&", ReplyStatus.NotListed, "'getservertime' is not listed on the clan server battle layer" },
        { RequestLayer.Main, "passiveopen?1&", ReplyStatus.NotListed, "'passiveopen' is not listed" },
        { RequestLayer.Main, "bad\nword?1&", ReplyStatus.NotListed, "'bad?word' is not listed" },
        { RequestLayer.Main, "reportreduceworldbosshp?1&", ReplyStatus.NotHandledYet, "'reportreduceworldbosshp' on the main layer: not handled yet (FakeRegistry.m_WorldBossWindow is not set)" },
        { RequestLayer.Main, "getcardchar?1&secret`7&", ReplyStatus.HandlerFailed, "ThrowingOwner.RES_getcardchar of 'getcardchar' on the main layer failed: FormatException" },
    };

    [Theory]
    [MemberData(nameof(Unhandled))]
    public void Words_without_a_handler_are_logged_by_word_and_give_zero(RequestLayer layer, string text, ReplyStatus status, string logged)
    {
        using var log = new NetLog();

        var outcome = _dispatcher.Dispatch(layer, ServerReply.Frame(text)!);

        Assert.Equal((status, "0"), (outcome.Status, outcome.Result));
        Assert.Contains(logged, log.All, StringComparison.Ordinal);
        // Only the getcardchar row carries this text, in its payload: a failed handler is logged
        // by word and exception type, without the reply's data.
        Assert.DoesNotContain("secret", log.All, StringComparison.Ordinal);
    }

    [Fact]
    public void A_body_that_does_not_open_or_frame_calls_no_handler()
    {
        using var log = new NetLog();
        var key = TestKeys.New();

        var empty = _dispatcher.Handle(RequestLayer.Main, "", key);
        // A wrong key is only required not to end in Handled; the other three bodies have their
        // exact status pinned.
        var otherKey = _dispatcher.Handle(RequestLayer.Main, TestKeys.Encrypt("getazitinfo?1&", TestKeys.New()), key);
        // This body decrypts, but its head "getazitinfo?1?" has two question marks; the next one
        // has no ampersand to end the head. Both stop at framing.
        var twoMarks = _dispatcher.Handle(RequestLayer.Main, TestKeys.Encrypt("getazitinfo?1?&", key), key);
        var noAmpersand = _dispatcher.Handle(RequestLayer.Main, TestKeys.Encrypt("getazitinfo?1", key), key);

        Assert.Equal(ReplyStatus.Undecryptable, empty.Status);
        Assert.NotEqual(ReplyStatus.Handled, otherKey.Status);
        Assert.Equal((ReplyStatus.Unframed, ReplyStatus.Unframed), (twoMarks.Status, noAmpersand.Status));
        Assert.All(new[] { empty, otherKey, twoMarks, noAmpersand }, o => Assert.Equal("0", o.Result));
        Assert.Empty(_azit.Calls);
        Assert.Contains("could not be decrypted: the cipher text is empty", log.All, StringComparison.Ordinal);
    }
}
