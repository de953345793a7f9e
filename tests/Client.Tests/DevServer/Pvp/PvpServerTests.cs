/*
 * Drives the dev server's PvP commands as a signed-in client and checks the reply fields, while
 * time moves by hand on the game's clock. A battle is a startpvp followed by an endpvp that
 * carries the count the start returned; that count begins as LoginRow[51] and is handed on from
 * reply to reply. Seats are read through getpvpchairlist, where field 0 is the seat's index and
 * field 1 its holder. Login fields 15 and 16 are the jewels and gold that later balances are
 * compared with.
 */
using System.Globalization;
using Client.Tests.DevServer.Game;
using DevServer.Game;

namespace Client.Tests.DevServer.Pvp;

/// <summary>The PvP seats on the dev server: its own seats, clock and rewards; what it cannot verify it refuses.</summary>
public sealed class PvpServerTests : IAsyncLifetime
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so a case has its own server, accounts and
    /// clock, and advancing the time in one cannot disturb another.
    /// </summary>
    private SampleGameServer _game = null!;

    public async Task InitializeAsync() => _game = await SampleGameServer.StartAsync(new GameOptions { Veteran = true, DrawSeed = 42 });

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public async Task A_won_challenge_moves_the_account_to_the_seat_and_the_next_start_waits_1800_s()
    {
        var s = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        Assert.Equal("99999", s.LoginRow[77]);
        var seats = Rows(await s.SendAsync("getpvpchairlist"));
        Assert.Equal(9, seats.Length);
        Assert.DoesNotContain(seats, r => r[1] == s.UserId);
        Assert.All(seats, r => Assert.Equal(18, r.Length));

        var start = await s.RowOfAsync("startpvp", ("StageStartCnt", s.LoginRow[51]));
        _game.Clock.Advance(TimeSpan.FromSeconds(60));
        var end = await s.RowOfAsync("endpvp", ("StageStartCnt", start[1]), ("isWin", "1"), ("iLevelIndex", "8"), ("CurSelectedChar", ""));
        // The end echoes the start's count and win flag; a win adds 5000 gold (field 3) and 50
        // jewels (field 5), with the jewels gained also given in field 4.
        Assert.Equal((start[1], "1", Num(s.LoginRow[16]) + 5000, "50", Num(s.LoginRow[15]) + 50), (end[1], end[2], Num(end[3]), end[4], Num(end[5])));
        // A start is used up by its accepted end, so sending the same end again gets "0" and the
        // win is paid once.
        Assert.Equal("0", (await s.SendAsync("endpvp", ("StageStartCnt", start[1]), ("isWin", "1"), ("iLevelIndex", "8"), ("CurSelectedChar", ""))).Result);

        seats = Rows(await s.SendAsync("getpvpchairlist"));
        Assert.Equal(s.UserId, seats.Single(r => r[0] == "8")[1]);

        // The cool-down counts from the start, not from the end: the 60 s battle and these 1739 s
        // make 1799 s, still refused with "2", and one more second makes 1800.
        _game.Clock.Advance(TimeSpan.FromSeconds(1799 - 60));
        Assert.Equal("2", (await s.SendAsync("startpvp", ("StageStartCnt", end[1]))).Result);
        _game.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("1", (await s.SendAsync("startpvp", ("StageStartCnt", end[1]))).Result);
    }

    [Theory]
    [InlineData(false, 1800L, "the cool-down runs out")]
    [InlineData(true, 1799L, "the cool-down is bought off")]
    public async Task The_seats_sample_player_takes_it_back_when_the_cool_down_is_over(bool reset, long overAt, string why)
    {
        var s = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var start = await s.RowOfAsync("startpvp", ("StageStartCnt", s.LoginRow[51]));
        var startedAt = _game.Clock.GetUtcNow().ToUnixTimeSeconds();
        // The holder has to be read before the win, while the sample player still sits there,
        // because the win replaces field 1.
        var sample = Rows(await s.SendAsync("getpvpchairlist")).Single(r => r[0] == "8")[1];
        _game.Clock.Advance(TimeSpan.FromSeconds(60));
        var end = await s.RowOfAsync("endpvp", ("StageStartCnt", start[1]), ("isWin", "1"), ("iLevelIndex", "8"), ("CurSelectedChar", ""));
        // 60 + 1739 = 1799 s after the start, the last second at which the account still holds the
        // seat.
        _game.Clock.Advance(TimeSpan.FromSeconds(1739));
        Assert.True(s.UserId == Rows(await s.SendAsync("getpvpchairlist")).Single(r => r[0] == "8")[1], why);

        // Buying the cool-down off ends it on the spot, at 1799 s; without that the clock has to
        // reach 1800.
        if (reset)
        {
            await s.RowOfAsync("resetpvpattacktime");
        }
        else
        {
            _game.Clock.Advance(TimeSpan.FromSeconds(1));
        }

        // Five more seconds separate the moment the seat went back from the moment the list is
        // read: field 14 must show startedAt + 1800 (or 1799 after a reset), although the request
        // comes at 1805 (or 1804).
        _game.Clock.Advance(TimeSpan.FromSeconds(5));
        var seat = Rows(await s.SendAsync("getpvpchairlist")).Single(r => r[0] == "8");
        Assert.True((sample, startedAt + overAt) == (seat[1], Num(seat[14])), why);
        Assert.Equal("4", (await s.SendAsync("changepvpmessage", ("LevelSlotIndex", "8"), ("Message", "Hi"))).Result);

        // The seat is there to be won again.
        var again = await s.RowOfAsync("startpvp", ("StageStartCnt", end[1]));
        _game.Clock.Advance(TimeSpan.FromSeconds(60));
        await s.RowOfAsync("endpvp", ("StageStartCnt", again[1]), ("isWin", "1"), ("iLevelIndex", "8"), ("CurSelectedChar", ""));
        Assert.Equal(s.UserId, Rows(await s.SendAsync("getpvpchairlist")).Single(r => r[0] == "8")[1]);
    }

    [Theory]
    [InlineData("9", "1", "a seat past the last")]
    [InlineData("-1", "1", "a seat before the first")]
    [InlineData("x", "1", "a seat that is no number")]
    [InlineData("8", "x", "a win flag that is no number")]
    public async Task An_end_the_server_cannot_verify_gets_0_and_pays_nothing(string seat, string win, string why)
    {
        var s = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var start = await s.RowOfAsync("startpvp", ("StageStartCnt", s.LoginRow[51]));
        _game.Clock.Advance(TimeSpan.FromSeconds(60));
        Assert.True((await s.SendAsync("endpvp", ("StageStartCnt", start[1]), ("isWin", win), ("iLevelIndex", seat), ("CurSelectedChar", ""))).Result == "0", why);
        // The refused end leaves the battle open, so the same count can still end it as a loss. A
        // loss pays 5 jewels, and a total of exactly 5 above the login balance shows the refused
        // end paid none.
        var end = await s.RowOfAsync("endpvp", ("StageStartCnt", start[1]), ("isWin", "0"), ("iLevelIndex", "3"), ("CurSelectedChar", ""));
        Assert.Equal(Num(s.LoginRow[15]) + 5, Num(end[5]));
    }

    /// <summary>
    /// The two digit strings are 41 and 40 characters long, one on each side of the limit. Three
    /// spaces are accepted and must come back untrimmed, and seat 7 is refused because the account
    /// won seat 8.
    /// </summary>
    [Theory]
    [InlineData("8", "", "4")]
    [InlineData("8", "an apostrophe ` splits", "4")]
    [InlineData("8", "a line\nbreak", "4")]
    [InlineData("8", "12345678901234567890123456789012345678901", "4")]
    [InlineData("7", "Hello", "4")]
    [InlineData("8", "1234567890123456789012345678901234567890", "1")]
    [InlineData("8", "   ", "1")]
    public async Task Only_the_seats_holder_sets_a_greeting_of_1_to_40_plain_characters(string seat, string text, string result)
    {
        var s = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var start = await s.RowOfAsync("startpvp", ("StageStartCnt", s.LoginRow[51]));
        _game.Clock.Advance(TimeSpan.FromSeconds(60));
        await s.RowOfAsync("endpvp", ("StageStartCnt", start[1]), ("isWin", "1"), ("iLevelIndex", "8"), ("CurSelectedChar", ""));

        Assert.Equal(result, (await s.SendAsync("changepvpmessage", ("LevelSlotIndex", seat), ("Message", text))).Result);
        var own = Rows(await s.SendAsync("getpvpchairlist")).Single(r => r[0] == "8");
        // Seat 8 is read even when the request named seat 7, so a refused greeting must leave the
        // account's own seat without one.
        Assert.Equal(result == "1" ? text : "", own[11]);
    }

    [Fact]
    public async Task The_reset_ends_the_cool_down_for_100_jewels()
    {
        var s = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var start = await s.RowOfAsync("startpvp", ("StageStartCnt", s.LoginRow[51]));
        // The first battle is never ended here: its start alone begins the cool-down, and the same
        // count is accepted once the reset is paid.
        Assert.Equal("2", (await s.SendAsync("startpvp", ("StageStartCnt", start[1]))).Result);
        var reset = await s.RowOfAsync("resetpvpattacktime");
        Assert.Equal(Num(s.LoginRow[15]) - 100, Num(reset[1]));
        Assert.Equal("1", (await s.SendAsync("startpvp", ("StageStartCnt", start[1]))).Result);
    }

    /// <summary>
    /// Checks the result first, so that a refused list fails here and not later as a missing seat.
    /// </summary>
    private static string[][] Rows(ParsedReply reply)
    {
        Assert.Equal("1", reply.Result);
        return [.. reply.Rows];
    }

    private static long Num(string text) => long.Parse(text, CultureInfo.InvariantCulture);
}
