/*
 * Tests the campaign start and end through real requests, and how FiveWin words are tied to the
 * signed-in account. A start is checked for its stage, count and ticket and answers the new count
 * and the pay; an end is credited once, and only against such a start. Refusals are told apart by
 * their result, and a refused start is followed by an end to show that no battle was opened. The
 * cases share the fixture's server, so each logs in accounts of its own.
 */
using System.Globalization;
using Client.Tests.DevServer.Game;
using DevServer;
using DevServer.Game;

namespace Client.Tests.DevServer.Campaign;

/// <summary>The dev server's campaign start and end: it pays from its own rows and only against a start it handed out.</summary>
public sealed class StageServerTests(SampleGameFixture fixture) : IClassFixture<SampleGameFixture>
{
    private SampleGameServer Game => fixture.Game;

    [Fact]
    public async Task A_start_pays_from_the_servers_rows_and_its_end_credits_once()
    {
        var session = await Game.LoginAsync(SampleGameFixture.NewSignInId());
        var gold = long.Parse(session.LoginRow[16], CultureInfo.InvariantCulture);

        // A new account has start count 0. The start raises it and answers 1 in column 1, which is
        // the count the end must send. Columns 4 and 5 are the gold and experience set for the
        // win.
        var start = await StageBattles.StartAsync(session, 1, "0");
        Assert.Equal(8, start.Length);
        Assert.Equal(("1", "1", "1,1,0,0"), (start[1], start[2], start[3]));
        var (pay, exp) = (long.Parse(start[4], CultureInfo.InvariantCulture), long.Parse(start[5], CultureInfo.InvariantCulture));
        Assert.True(pay > 0 && exp > 0);

        // The client's own figures are not what the server pays.
        var won = await StageBattles.EndAsync(session, 1, "1", isClear: 1, coins: "999999", exp: "999999");
        Assert.Equal(gold + pay, long.Parse(won[1], CultureInfo.InvariantCulture));

        // The same start cannot be credited twice.
        var again = await session.SendAsync("stageclear", StageBattles.EndKeys(session, 1, "1", isClear: 1));
        Assert.Equal(("stageclear", "0"), (again.Command, again.Result));
    }

    [Fact]
    public async Task A_loss_is_paid_at_most_the_starts_gold_and_no_drops()
    {
        var session = await Game.LoginAsync(SampleGameFixture.NewSignInId());
        var gold = long.Parse(session.LoginRow[16], CultureInfo.InvariantCulture);
        var start = await StageBattles.StartAsync(session, 1, "0");

        var lost = await StageBattles.EndAsync(session, 1, start[1], isClear: 0, drops: "5,5,5,5", coins: "999999");
        // A loss pays the claimed coins only up to the gold set at the start, so the claim of
        // 999999 is cut to start[4]. Column 3 is 0 because the battle was not won.
        Assert.Equal(gold + long.Parse(start[4], CultureInfo.InvariantCulture), long.Parse(lost[1], CultureInfo.InvariantCulture));
        Assert.Equal("0", lost[3]);
    }

    [Theory]
    [InlineData(5, "0", "2")] // not open: the highest cleared stage is 0
    [InlineData(1, "7", "2")] // a start count that is not the account's
    [InlineData(1, "x", "0")] // malformed
    public async Task A_start_the_server_cannot_verify_is_refused(int stage, string count, string result)
    {
        var session = await Game.LoginAsync(SampleGameFixture.NewSignInId());
        // Sent with SendAsync because a refusal has an empty payload, so there is no row for
        // StartAsync to return.
        var reply = await session.SendAsync("startstage", StageBattles.StartKeys(session, stage, count));
        Assert.Equal(("startstage", result, ""), (reply.Command, reply.Result, reply.Payload));

        // Nothing was started, so nothing can be credited.
        var end = await session.SendAsync("stageclear", StageBattles.EndKeys(session, stage, "1", isClear: 1));
        Assert.Equal("0", end.Result);
    }

    /// <summary>
    /// Stage 1 costs one ticket: 5 leaves 4 and 1 leaves 0. With none held the result is 2 and the
    /// count stays at 0 instead of falling below it.
    /// </summary>
    [Theory]
    [InlineData(5, "1", 4)]
    [InlineData(1, "1", 0)] // the last ticket
    [InlineData(0, "2", 0)] // short: not started, nothing taken
    public async Task A_start_takes_the_ticket_its_stage_needs_and_answers_the_count_left(int held, string result, int left)
    {
        var session = await Game.LoginAsync(SampleGameFixture.NewSignInId());
        // Reads the account's tickets, or sets them first when a value is given, within a single
        // WithState call. The default is null because 0 is itself a count the test needs to set.
        int Tickets(int? set = null)
        {
            var count = 0;
            Game.Server.WithState(state =>
            {
                var account = state.Get<AccountBook>().OfUserId(session.UserId)!;
                account.RaidTickets = set ?? account.RaidTickets;
                count = account.RaidTickets;
            });
            return count;
        }

        Tickets(held);
        var reply = await session.SendAsync("startstage", StageBattles.StartKeys(session, 1, "0"));

        Assert.Equal((result, left), (reply.Result, Tickets()));
        if (result == "1")
        {
            // The count in column 6 must agree with the one just read from the account.
            Assert.Equal(left.ToString(CultureInfo.InvariantCulture), Assert.Single(reply.Rows)[6]);
        }
        else
        {
            // The refused start has no payload and opened no battle, so an end with the count it
            // would have given gets 0.
            Assert.Equal(("", "0"), (reply.Payload, (await session.SendAsync("stageclear", StageBattles.EndKeys(session, 1, "1", isClear: 1))).Result));
        }
    }

    [Fact]
    public async Task The_five_win_end_is_heard_only_for_the_signed_accounts_own_code()
    {
        var session = await Game.LoginAsync(SampleGameFixture.NewSignInId());
        var other = await Game.LoginAsync(SampleGameFixture.NewSignInId());

        // The sign-in keys stay correct and only UserIndex varies, so the result depends on the
        // code alone.
        async Task<string> EndAzit(string code)
        {
            var reply = await Game.SendAsync(ServerLayer.FiveWin,
                ("select", "endazit"), ("UserID", session.UserId), ("StageStartCnt", "0"), ("UserIndex", code), ("ServerIndex", "0"),
                ("AttackPoint", "10"), ("CurBossHP", "5"), ("UserIDLoginKey", session.UserId), ("LoginKey", session.LoginKey));
            return reply.Result;
        }

        // Its own code is heard (and finds no battle open); another's is refused.
        Assert.Equal("2", await EndAzit(session.UserId));
        Assert.Equal("0", await EndAzit(other.UserId));
    }

    /// <summary>
    /// The first row is accepted, and each later one changes a single thing: the user code, the
    /// user id, the server number, a server that is no number, and the login key. Only the wrong
    /// key is answered with keyerror.
    /// </summary>
    [Theory]
    [InlineData(true, true, "0", true, "1", "")]
    [InlineData(true, false, "0", true, "0", "")]
    [InlineData(false, true, "0", true, "0", "")]
    [InlineData(true, true, "1", true, "0", "")]
    [InlineData(true, true, "x", true, "0", "")]
    [InlineData(true, true, "0", false, "0", "keyerror")]
    public async Task A_five_win_word_takes_the_account_user_and_server_from_the_session(bool ownId, bool ownCode, string server, bool keyed, string result, string frame)
    {
        var session = await Game.LoginAsync(SampleGameFixture.NewSignInId());
        var other = await Game.LoginAsync(SampleGameFixture.NewSignInId());

        // UserIDLoginKey stays the session's own even when UserID names the other account, so a
        // valid sign-in must not be enough to act for someone else.
        var reply = await Game.SendAsync(ServerLayer.FiveWin,
            ("select", "getazittableinfo"), ("UserID", ownId ? session.UserId : other.UserId), ("UserIndex", ownCode ? session.UserId : other.UserId),
            ("ServerIndex", server), ("UserIDLoginKey", session.UserId), ("LoginKey", keyed ? session.LoginKey : "-5"));

        // Both kinds of refusal have result 0, so the command is compared as well. A command other
        // than keyerror is turned into an empty string to match the frame value.
        Assert.Equal((result, frame), (reply.Result, reply.Command == "keyerror" ? "keyerror" : ""));
    }
}
