/*
 * Runs counted battles of a fixture mode through a sample game server and checks which starts and
 * ends are accepted. A test logs in a new account, sends startfixture with the count from login
 * column 51, moves the server's clock by hand, then sends endfixture with the count the start
 * returned. xUnit builds the class anew for each test, so the server, clock and log in _game are
 * not shared between tests.
 */
using System.Globalization;
using Client.Tests.DevServer.Game;
using DevServer.Game;

namespace Client.Tests.DevServer.Modes;

/// <summary>The counted battles of the modes on the dev server: keyed by the start count, ended once, claims held to the clock and the mode.</summary>
public sealed class ModeBattleServerTests : IAsyncLifetime
{
    private SampleGameServer _game = null!;

    public async Task InitializeAsync()
    {
        _game = await SampleGameServer.StartAsync(new GameOptions());
        // The mode has to be on the server before a test sends startfixture or endfixture, so it
        // is added here, ahead of the first login.
        FixtureMode.AddTo(_game.Server, new GameOptions());
    }

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public async Task A_start_takes_the_accounts_count_and_its_end_is_taken_once()
    {
        var session = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var count = session.LoginRow[51];

        var start = await session.RowOfAsync("startfixture", ("StageStartCnt", count));
        var next = Num(start[1]);
        Assert.Equal(Num(count) + 1, next);

        // The clock moves only by hand, so without this step the claimed play time of 30 would
        // exceed the time the battle ran.
        _game.Clock.Advance(TimeSpan.FromSeconds(30));
        var end = await session.RowOfAsync("endfixture", EndKeys(next, win: true, damage: "4000", playTime: "30"));
        Assert.Equal((Text(next), "1", "4000"), (end[1], end[2], end[3]));

        // The same keys a second time get 0, because the first end closed the battle under that
        // count.
        var again = await session.SendAsync("endfixture", EndKeys(next, win: true, damage: "4000", playTime: "30"));
        Assert.Equal("0", again.Result);
    }

    [Fact]
    public async Task A_stale_count_and_an_end_without_a_live_battle_get_0_and_change_nothing()
    {
        var session = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var count = Num(session.LoginRow[51]);

        Assert.Equal("0", (await session.SendAsync("startfixture", ("StageStartCnt", Text(count + 5)))).Result);
        Assert.Equal("0", (await session.SendAsync("endfixture", EndKeys(count, win: false, damage: "0", playTime: "0"))).Result);
        // This is the number a successful start would have returned, so the 0 shows that the
        // refused start opened no battle.
        Assert.Equal("0", (await session.SendAsync("endfixture", EndKeys(count + 1, win: false, damage: "0", playTime: "0"))).Result);

        // The count the account holds still opens the next battle.
        var start = await session.RowOfAsync("startfixture", ("StageStartCnt", Text(count)));
        Assert.Equal(count + 1, Num(start[1]));
    }

    /// <summary>
    /// The rows sit on both sides of the limits. A win after 4 seconds is refused and after 5
    /// accepted. A play time of 10 passes after 5 seconds, but 30 after 10 does not, and 90 is
    /// refused even after 100 seconds. Negative damage gets the same refusal as too much damage. A
    /// null refusal means the end is accepted.
    /// </summary>
    [Theory]
    [InlineData(30, true, "4000", "0", "30", null)]
    [InlineData(4, true, "0", "0", "8", "a win sooner than the mode allows")]
    [InlineData(5, true, "0", "0", "10", null)]
    [InlineData(10, false, "0", "0", "30", "a play time longer than the battle ran")]
    [InlineData(100, false, "0", "0", "90", "a play time beyond the mode's limit")]
    [InlineData(30, false, "5000.5", "0", "30", "more damage than the battle held")]
    [InlineData(30, false, "-1", "0", "30", "more damage than the battle held")]
    [InlineData(30, false, "0", "4", "30", "a floor beyond the battle's")]
    public async Task Claims_beyond_the_servers_clock_and_the_modes_data_get_0_and_are_logged(int seconds, bool win, string damage, string floor, string playTime, string? refusal)
    {
        var session = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var next = Num((await session.RowOfAsync("startfixture", ("StageStartCnt", session.LoginRow[51])))[1]);
        _game.Clock.Advance(TimeSpan.FromSeconds(seconds));

        var end = await session.SendAsync("endfixture", [.. EndKeys(next, win, damage, playTime), ("Floor", floor)]);

        Assert.Equal(refusal is null ? "1" : "0", end.Result);
        if (refusal is not null)
        {
            // The reply carries only 0, so the log line is what proves which check refused the
            // claim.
            Assert.Contains(_game.Log.Lines, l => l.Text.Contains("\"endfixture\" on the Main layer refused: " + refusal, StringComparison.Ordinal));
        }
    }

    private static (string, string?)[] EndKeys(int count, bool win, string damage, string playTime) =>
        [("StageStartCnt", Text(count)), ("isWin", win ? "1" : "0"), ("AttackPoint", damage), ("PlayTime", playTime)];

    private static int Num(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
