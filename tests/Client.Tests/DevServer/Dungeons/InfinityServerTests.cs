/*
 * Runs the infinity dungeon on a sample game server of its own for each test and reads the result
 * back from the ranking. A run is a priced start, time passing on the server's clock, and an end
 * that reports points and play time. The end must carry the count from the start and stay within
 * what the elapsed time allows. The ranking then shows the account's standing in its first row and
 * the players after it.
 */
using System.Globalization;
using Client.Tests.DevServer.Game;
using DevServer.Game;

namespace Client.Tests.DevServer.Dungeons;

using Client.Net;

/// <summary>The infinity dungeon on the dev server: its ranking, the priced start and the bounded end.</summary>
public sealed class InfinityServerTests : IAsyncLifetime
{
    private SampleGameServer _game = null!;

    /// <summary>
    /// 350 jewels pay for a first run at 100 and a second at 200; the 50 left cannot pay the third
    /// at 300.
    /// </summary>
    public async Task InitializeAsync() => _game = await SampleGameServer.StartAsync(new GameOptions { StartJewels = 350 });

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public async Task The_ranking_ranks_the_sample_players_and_the_account_by_points_with_its_standing_first()
    {
        var session = await _game.LoginAsync(SampleGameFixture.NewSignInId());

        var rows = await RankingAsync(session);

        // The standing holds today's runs, the best points, the rank and the number of players, in
        // that order.
        var standing = rows[0];
        var lines = rows[1..];
        Assert.True(lines.Length > 16);
        Assert.Equal(["0", "0", Text(lines.Length), Text(lines.Length)], standing);
        // Points are compared as numbers, because as text "90" would sort above "1000".
        Assert.Equal(lines.Select(l => Points(l[2])).OrderByDescending(p => p), lines.Select(l => Points(l[2])));
        // An account without points is ranked last, in agreement with the rank in its standing.
        Assert.Equal(session.UserId, lines[^1][0]);
    }

    [Fact]
    public async Task A_run_costs_100_more_per_attack_today_and_its_points_rank_the_account_keeping_the_best()
    {
        var session = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var count = Num(session.LoginRow[51]);

        var start = await session.RowOfAsync("startinfinitydungeon", ("StageStartCnt", Text(count)), ("VerCheck12", "check"));
        // The start raises the count by one and returns the jewels left, 350 - 100 = 250.
        Assert.Equal((Text(count + 1), "250"), (start[1], start[2]));

        // Without this step no time would have passed for the server, and a play time of 60 would
        // be refused as longer than the battle.
        _game.Clock.Advance(TimeSpan.FromSeconds(60));
        var end = await session.RowOfAsync("endinfinitydungeon", EndKeys(count + 1, "1500000", "60"));
        Assert.Equal(Text(count + 1), end[1]);
        Assert.Equal(1500000d, Points(end[3]));

        var rows = await RankingAsync(session);
        Assert.Equal(["1", "1500000", end[2]], rows[0][..3]);
        // The standing occupies index 0, so the player of rank n is found at index n.
        Assert.Equal(session.UserId, rows[Num(end[2])][0]);

        // The second run costs 200 and scores less: the best stays.
        start = await session.RowOfAsync("startinfinitydungeon", ("StageStartCnt", Text(count + 1)), ("VerCheck12", "check"));
        // 250 - 200 = 50.
        Assert.Equal("50", start[2]);
        _game.Clock.Advance(TimeSpan.FromSeconds(60));
        end = await session.RowOfAsync("endinfinitydungeon", EndKeys(count + 2, "10", "60"));
        // The reply gives the best points so far, not the 10 of this run.
        Assert.Equal(1500000d, Points(end[3]));

        // 300 jewels are more than the 50 left: refused, and the count stays.
        Assert.Equal("0", (await session.SendAsync("startinfinitydungeon", ("StageStartCnt", Text(count + 2)), ("VerCheck12", "check"))).Result);
        // The refused start is not counted among today's runs.
        Assert.Equal("2", (await RankingAsync(session))[0][0]);
    }

    /// <summary>
    /// Each row is built to reach one check: 182 against 200 elapsed seconds can only break the
    /// mode's own limit, while 40 against 10 breaks the elapsed time. Negative points are refused
    /// with the same reason as too many.
    /// </summary>
    [Theory]
    [InlineData(200, "1000", "182", "a play time beyond the mode's limit")]
    [InlineData(10, "1000", "40", "a play time longer than the battle ran")]
    [InlineData(30, "60000001", "30", "more damage than the battle held")]
    [InlineData(30, "-5", "30", "more damage than the battle held")]
    [InlineData(30, "lots", "30", "malformed points or play time")]
    [InlineData(30, "1000", "", "malformed points or play time")]
    public async Task Points_and_play_time_beyond_the_run_get_0_and_leave_the_run_to_end(int seconds, string points, string playTime, string refusal)
    {
        var session = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var count = Num(session.LoginRow[51]);
        await session.RowOfAsync("startinfinitydungeon", ("StageStartCnt", Text(count)), ("VerCheck12", "check"));
        _game.Clock.Advance(TimeSpan.FromSeconds(seconds));

        var refused = await session.SendAsync("endinfinitydungeon", EndKeys(count + 1, points, playTime));

        Assert.Equal("0", refused.Result);
        // The reply is a bare 0 for each refusal, so only the log tells which check failed.
        Assert.Contains(_game.Log.Lines, l => l.Text.Contains("\"endinfinitydungeon\" on the Main layer refused: " + refusal, StringComparison.Ordinal));
        Assert.Equal("0", (await RankingAsync(session))[0][1]);
        // A refused end leaves the run open, and the corrected one succeeds. Its play time of 10
        // fits even the row where just 10 seconds passed. The next line then finds the run closed.
        Assert.Equal("1", (await session.SendAsync("endinfinitydungeon", EndKeys(count + 1, "1000", "10"))).Result);
        Assert.Equal("0", (await session.SendAsync("endinfinitydungeon", EndKeys(count + 1, "1000", "10"))).Result);
    }

    private static async Task<string[][]> RankingAsync(GameSession session)
    {
        var reply = await session.SendAsync("infinitydungeonranking");
        Assert.Equal("1", reply.Result);
        var rows = new ReplyRows(reply.Payload);
        // Copies the rows into an array so that the tests can slice them and index from the end.
        return [.. Enumerable.Range(0, rows.Count).Select(i => rows[i])];
    }

    /// <summary>
    /// The count is the one returned by the start; points and play time stay text so that malformed
    /// values can be sent.
    /// </summary>
    private static (string, string?)[] EndKeys(int count, string points, string playTime) =>
        [("CurSelectedChar", "-1,-1,-1,-1"), ("StageStartCnt", Text(count)), ("AttackPoint", points), ("PlayTime", playTime)];

    private static int Num(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static double Points(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
