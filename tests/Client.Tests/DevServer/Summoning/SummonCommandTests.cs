/*
 * Sends the dev server's summon commands and checks stones, balances and heroes in the replies. A
 * timed summon goes from startsummon, through waiting or skipsummon, to summon, which hands over
 * the hero; instant summons do it in one call. Stones are a list with one count per grade, in
 * which entry 0 belongs to grade 0. Both the clock and the draw seed are under the tests' control,
 * so times, prices and drawn heroes can be repeated.
 */
using Client.Tests.DevServer.Game;
using DevServer.Game;
using DevServer.Game.Heroes;

namespace Client.Tests.DevServer.Summoning;

/// <summary>The dev server's summon commands: prices, counts and times from its own records and clock.</summary>
public sealed class SummonCommandTests : IAsyncLifetime
{
    private SampleGameServer _game = null!;

    public async Task InitializeAsync() => _game = await SampleGameServer.StartAsync(new GameOptions { SummonSeed = 3 });

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public async Task A_timed_summon_runs_on_the_servers_clock_its_skip_is_priced_by_the_time_left_and_lost_replies_cost_nothing_twice()
    {
        var signIn = SampleGameFixture.NewSignInId();
        var s = await _game.LoginAsync(signIn);
        Assert.Equal(("5,2,0,0,0", "-1", "0"), (s.LoginRow[38], s.LoginRow[43], s.LoginRow[114]));

        var start = await s.RowOfAsync("startsummon", ("SummonGrade", "1"));
        // The reply gives the start time, the grade and the stones left: one stone of grade 1 is
        // spent, so 5,2 becomes 5,1.
        Assert.Equal([ReplyText.Num(SampleGameServer.Start.ToUnixTimeSeconds()), "1", "5,1,0,0,0"], start[1..]);

        // The start's reply lost on the way: a start while the summon runs is answered with it, spending nothing.
        Assert.Equal(start, await s.RowOfAsync("startsummon", ("SummonGrade", "0")));
        Assert.Equal("0", (await s.SendAsync("summon")).Result);

        // At 200 s the skip is refused, since the time left costs more than the account has; 95 s
        // later the price is down to 30000 and leaves 20000.
        _game.Clock.Advance(TimeSpan.FromSeconds(200));
        Assert.Equal("0", (await s.SendAsync("skipsummon")).Result);
        _game.Clock.Advance(TimeSpan.FromSeconds(95));
        Assert.Equal(["30000", "20000"], (await s.RowOfAsync("skipsummon"))[1..]);

        // The skip's reply lost: the timer still shows, and the second skip of the summon now due costs nothing.
        Assert.Equal("0", (await s.RowOfAsync("startsummon", ("SummonGrade", "1")))[1]);
        Assert.Equal(["0", "20000"], (await s.RowOfAsync("skipsummon"))[1..]);

        var hero = await s.RowOfAsync("summon");
        Assert.Equal("5", hero[2]);
        // The hero has been handed over, so no summon is left to collect. The login below confirms
        // it with grade -1, and a single stone was spent in spite of the repeated starts.
        Assert.Equal("0", (await s.SendAsync("summon")).Result);
        var again = (await _game.LoginAsync(signIn)).LoginRow;
        Assert.Equal(("-1", "5,1,0,0,0"), (again[43], again[38]));
    }

    [Fact]
    public async Task Instant_summons_charge_the_stones_price_or_the_elements_jewels_and_summon_all_recounts()
    {
        var s = await _game.LoginAsync(SampleGameFixture.NewSignInId());

        var common = await s.RowOfAsync("instantsummon", ("SummonGrade", "0"), ("ElementType", "-1"));
        Assert.Equal(("49969", "4,2,0,0,0", "1000"), (common[4], common[5], common[6]));
        Assert.Contains(int.Parse(common[3], System.Globalization.CultureInfo.InvariantCulture), new[] { 3, 4 });

        // Naming an element is paid in jewels: the 1000 left after the first summon drop to 0. The
        // special gauge in field 7 stays at 0, whereas summons without an element raise it.
        var light = await s.RowOfAsync("instantsummon", ("SummonGrade", "5"), ("ElementType", "3"));
        Assert.Equal(("0", "0"), (light[6], light[7]));
        Assert.Equal("0", (await s.SendAsync("instantsummon", ("SummonGrade", "5"), ("ElementType", "-1"))).Result);
        // The account holds no stone of grade 2, the third entry of 4,2,0,0,0.
        Assert.Equal("0", (await s.SendAsync("instantsummon", ("SummonGrade", "2"), ("ElementType", "-1"))).Result);
        Assert.Equal("0", (await s.SendAsync("instantsummon", ("SummonGrade", "0"), ("ElementType", "4"))).Result);

        var all = await s.SendAsync("instantsummonall", ("SummonGrade", "0"), ("SummonCnt", "9"));
        // Nine are asked for but four stones are left, so the server summons four: one summary row
        // and four hero rows. The balance falls from 49969 to 48729, which is 1240 for the four.
        Assert.Equal(5, all.Rows.Count);
        Assert.Equal(["0", "48729", "0,2,0,0,0"], all.Rows[0][1..]);
        Assert.All(all.Rows.Skip(1), r => Assert.Equal(3, r.Length));
        Assert.Equal("0", (await s.SendAsync("instantsummonall", ("SummonGrade", "0"), ("SummonCnt", "1"))).Result);
    }

    [Fact]
    public async Task The_same_seed_draws_the_same_heroes_and_the_special_gauge_grows_without_an_element()
    {
        var first = await Draws(SampleGameFixture.NewSignInId());
        // Two different sign-in ids must draw the same heroes, so the draw depends on the seed and
        // not on the id.
        Assert.Equal(first.Heroes, (await Draws(SampleGameFixture.NewSignInId())).Heroes);
        Assert.Equal(["5", "10", "15"], first.Gauges);
    }

    /// <summary>
    /// Runs three instant summons without an element on a server of its own and returns the heroes
    /// (field 1) and the gauge after each (field 7). The shared _game would not do, because its
    /// draws and accounts would carry over from one call to the next.
    /// </summary>
    private async Task<(string[] Heroes, string[] Gauges)> Draws(string signIn)
    {
        // Each server's first account has the same user index, so two servers with one seed draw alike.
        await using var game = await SampleGameServer.StartAsync(new GameOptions { SummonSeed = 3 });
        var s = await game.LoginAsync(signIn);
        var rows = new List<string[]>();
        for (var i = 0; i < 3; i++)
        {
            rows.Add(await s.RowOfAsync("instantsummon", ("SummonGrade", "5"), ("ElementType", "-1")));
        }

        return ([.. rows.Select(r => r[1])], [.. rows.Select(r => r[7])]);
    }
}
