/*
 * Plays test tower runs through a logged-in session and checks prices, refusals and the ranking.
 * xUnit builds the class anew for each test and awaits InitializeAsync first, so each test has a
 * server and clock of its own. A run goes login, start, clock advance, end: the start sends the
 * count from the login row, and the ends here send that count plus one. Time passes for the server
 * by moving _game.Clock, and the time passed limits the floor and play time an end may claim.
 * RankingAsync then reads back what was kept.
 */
using System.Globalization;
using Client.Tests.DevServer.Game;
using DevServer.Game;

namespace Client.Tests.DevServer.Tower;

using Client.Net;

/// <summary>The test tower on the dev server: the kept floor as points, the priced start and the bounded end.</summary>
public sealed class TowerServerTests : IAsyncLifetime
{
    private SampleGameServer _game = null!;

    /// <summary>
    /// The first test needs exactly this purse: 1350 - 100 - 1000 - 200 leaves 50, less than a paid
    /// end or a third run costs.
    /// </summary>
    public async Task InitializeAsync() => _game = await SampleGameServer.StartAsync(new GameOptions { StartJewels = 1350 });

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public async Task A_run_costs_100_more_per_run_today_a_paid_end_1000_and_the_floor_reached_is_kept()
    {
        var session = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        // Field 51 of the login row is the start count the server holds for the account; a start
        // sending n is answered with n + 1.
        var count = Num(session.LoginRow[51]);
        Assert.Equal(["0", "0"], (await RankingAsync(session))[0][..2]);

        var start = await session.RowOfAsync("starttesttower", ("StageStartCnt", Text(count)), ("VerCheck12", "check"));
        Assert.Equal((Text(count + 1), "1250"), (start[1], start[2]));
        _game.Clock.Advance(TimeSpan.FromSeconds(12));

        // The code sent is not the server's to read: a forged one changes nothing.
        var end = await session.RowOfAsync("endtesttower", EndKeys(count + 1, floor: "2", playTime: "12", premium: "1", code: "999999"));
        Assert.Equal((Text(count + 1), "2"), (end[1], end[3]));
        Assert.Equal(["1", "2", end[2]], (await RankingAsync(session))[0][..3]);

        // The second run costs 200, leaving 50: too few for a paid end, and the run still ends the normal way.
        start = await session.RowOfAsync("starttesttower", ("StageStartCnt", Text(count + 1)), ("VerCheck12", "check"));
        Assert.Equal("50", start[2]);
        _game.Clock.Advance(TimeSpan.FromSeconds(4));
        Assert.Equal("0", (await session.SendAsync("endtesttower", EndKeys(count + 2, floor: "2", playTime: "4", premium: "1"))).Result);
        Assert.Contains(_game.Log.Lines, l => l.Text.Contains("too few jewels for the paid revival", StringComparison.Ordinal));
        // Floor 2 passes after 4 seconds here, while the theory below sees it refused after 9 on a
        // fresh account: this account already has floor 2 in the ranking.
        end = await session.RowOfAsync("endtesttower", EndKeys(count + 2, floor: "2", playTime: "4", premium: "0"));
        Assert.Equal("2", end[3]);

        // 300 jewels are more than the 50 left.
        Assert.Equal("0", (await session.SendAsync("starttesttower", ("StageStartCnt", Text(count + 2)), ("VerCheck12", "check"))).Result);
    }

    /// <summary>
    /// Each row breaks one rule: too high a floor for 9 and for 600 seconds, 40 seconds of play in
    /// a battle of 10, a floor that is no number, and a revival flag other than 0 or 1. The reply
    /// is 0 for all of them, so the log line tells the reasons apart.
    /// </summary>
    [Theory]
    [InlineData(9, "2", "9", "0", "a floor beyond the battle's")]
    [InlineData(600, "51", "600", "0", "a floor beyond the battle's")]
    [InlineData(10, "1", "40", "0", "a play time longer than the battle ran")]
    [InlineData(10, "x", "10", "0", "malformed floor, play time or revival")]
    [InlineData(10, "1", "10", "2", "malformed floor, play time or revival")]
    public async Task An_end_beyond_the_run_gets_0_and_leaves_the_run_to_end(int seconds, string floor, string playTime, string premium, string refusal)
    {
        var session = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var count = Num(session.LoginRow[51]);
        await session.RowOfAsync("starttesttower", ("StageStartCnt", Text(count)), ("VerCheck12", "check"));
        _game.Clock.Advance(TimeSpan.FromSeconds(seconds));
        var refused = await session.SendAsync("endtesttower", EndKeys(count + 1, floor, playTime, premium));

        Assert.Equal("0", refused.Result);
        Assert.Contains(_game.Log.Lines, l => l.Text.Contains("\"endtesttower\" on the Main layer refused: " + refusal, StringComparison.Ordinal));
        Assert.Equal("0", (await RankingAsync(session))[0][1]);
        // Floor 1 with 5 seconds of play fits even the shortest row's 9 seconds, so this end
        // passes for every row; it closes the run, and the same end again gets 0.
        Assert.Equal("1", (await session.SendAsync("endtesttower", EndKeys(count + 1, "1", "5", "0"))).Result);
        Assert.Equal("0", (await session.SendAsync("endtesttower", EndKeys(count + 1, "1", "5", "0"))).Result);
    }

    /// <summary>
    /// Copies the reply into arrays so that callers can slice a row; field 1 of the first row is
    /// the floor kept.
    /// </summary>
    private static async Task<string[][]> RankingAsync(GameSession session)
    {
        var reply = await session.SendAsync("testtowerranking");
        Assert.Equal("1", reply.Result);
        var rows = new ReplyRows(reply.Payload);
        return [.. Enumerable.Range(0, rows.Count).Select(i => rows[i])];
    }

    /// <summary>
    /// Floor, play time and revival stay strings so that malformed values such as "x" can be sent
    /// as they are.
    /// </summary>
    private static (string, string?)[] EndKeys(int count, string floor, string playTime, string premium, string code = "7001") =>
    [
        ("PremiumRevival", premium), ("CurSelectedChar", "-1,-1,-1,-1"), ("StageStartCnt", Text(count)), ("iSelectedPetIndex", "-1"),
        ("AttackPoint", floor), ("Code", code), ("PlayTime", playTime),
    ];

    private static int Num(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
