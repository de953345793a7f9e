/*
 * Plays battles of both contests through start and end and checks price, best value and refusals.
 * A start sends the battle count the client holds and gets it back raised by one, and the end
 * sends the raised count. The game's clock has to be advanced between the two, because a play time
 * longer than the battle ran is refused. The contests differ in their command word and in the key
 * that carries the value.
 */
using System.Globalization;
using Client.Tests.DevServer.Game;
using DevServer.Game;

namespace Client.Tests.DevServer.Contests;

using Client.Net;

/// <summary>The two DPS contests on the dev server, one set of commands with its own words each.</summary>
public sealed class ContestServerTests : IAsyncLifetime
{
    private SampleGameServer _game = null!;

    public async Task InitializeAsync() => _game = await SampleGameServer.StartAsync(new GameOptions { StartJewels = 150 });

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Theory]
    [InlineData("maxdpsbattle", "MaxDPS")]
    [InlineData("avgdpsbattle", "AvgDPS")]
    public async Task The_first_battle_is_free_the_day_is_the_server_s_and_the_best_value_stays(string word, string key)
    {
        var session = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var count = Num(session.LoginRow[51]);

        var start = await session.RowOfAsync("start" + word, ("StageStartCnt", Text(count)), ("VerCheck12", "check"));
        Assert.Equal((Text(count + 1), "150", session.LoginRow[92]), (start[1], start[2], start[3]));
        _game.Clock.Advance(TimeSpan.FromSeconds(60));
        var end = await session.RowOfAsync("end" + word, EndKeys(count + 1, key, "1234567.891", "60"));
        Assert.Equal("1234567.891", end[3]);

        // The second costs 100 and scores less: the best stays; the third's 200 are more than the 50 left.
        start = await session.RowOfAsync("start" + word, ("StageStartCnt", Text(count + 1)), ("VerCheck12", "check"));
        Assert.Equal("50", start[2]);
        _game.Clock.Advance(TimeSpan.FromSeconds(30));
        end = await session.RowOfAsync("end" + word, EndKeys(count + 2, key, "10", "30"));
        // The end reply gives the best value so far, not the one just sent.
        Assert.Equal("1234567.891", end[3]);
        Assert.Equal("0", (await session.SendAsync("start" + word, ("StageStartCnt", Text(count + 2)), ("VerCheck12", "check"))).Result);

        var ranking = await session.SendAsync(word + "ranking");
        var head = new ReplyRows(ranking.Payload)[0];
        Assert.Equal(["2", "1234567.891", end[2]], head[..3]);
    }

    /// <summary>
    /// The third case runs 90 s and reports 80, so it fails on the mode's limit and not on the
    /// elapsed time; the fourth runs 10 s and reports 40.
    /// </summary>
    [Theory]
    [InlineData(60, "5000001", "60", "more damage than the battle held")]
    [InlineData(60, "-1", "60", "more damage than the battle held")]
    [InlineData(90, "1000", "80", "a play time beyond the mode's limit")]
    [InlineData(10, "1000", "40", "a play time longer than the battle ran")]
    [InlineData(10, "NaN", "10", "malformed value or play time")]
    public async Task A_value_beyond_the_battle_gets_0_and_leaves_it_to_end(int seconds, string value, string playTime, string refusal)
    {
        var session = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var count = Num(session.LoginRow[51]);
        await session.RowOfAsync("startavgdpsbattle", ("StageStartCnt", Text(count)), ("VerCheck12", "check"));
        _game.Clock.Advance(TimeSpan.FromSeconds(seconds));

        Assert.Equal("0", (await session.SendAsync("endavgdpsbattle", EndKeys(count + 1, "AvgDPS", value, playTime))).Result);
        // The client gets a bare 0, so the log line is what proves which check refused.
        Assert.Contains(_game.Log.Lines, l => l.Text.Contains("\"endavgdpsbattle\" on the Main layer refused: " + refusal, StringComparison.Ordinal));
        // The same count ends the battle now, as the refusal left it open. A play time of 10 s
        // fits all the cases, because the shortest battle ran 10 s.
        Assert.Equal("1", (await session.SendAsync("endavgdpsbattle", EndKeys(count + 1, "AvgDPS", "1000", "10"))).Result);
    }

    /// <summary>
    /// The count is the one already raised by the start; the key is MaxDPS or AvgDPS.
    /// </summary>
    private static (string, string?)[] EndKeys(int count, string key, string value, string playTime) =>
        [("CurSelectedChar", "-1,-1,-1,-1"), ("StageStartCnt", Text(count)), (key, value), ("PlayTime", playTime)];

    private static int Num(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
