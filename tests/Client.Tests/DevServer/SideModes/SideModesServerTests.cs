/*
 * Exercises the side modes of the dev server: farm plots, ticket purchases, the two mines, the
 * password chest and the card game. Each test signs in a fresh veteran, sends bad requests next to
 * good ones and compares the reply with the login row, where field 16 is the gold. Waiting is done
 * by advancing the game's clock, so a plant ripens or a battle lasts without real time passing.
 * Since a refused request must change nothing, the valid one that follows doubles as the check on
 * it.
 */
using System.Globalization;
using Client.Tests.DevServer.Campaign;
using Client.Tests.DevServer.Game;
using DevServer.Game;

namespace Client.Tests.DevServer.SideModes;

/// <summary>The side modes on the dev server: from its own clock, tables and records, never from the client's amounts.</summary>
public sealed class SideModesServerTests : IAsyncLifetime
{
    private SampleGameServer _game = null!;

    /// <summary>
    /// The card game test expects its won stage to offer the game, so it relies on CardGameChance
    /// being set here.
    /// </summary>
    public async Task InitializeAsync() => _game = await SampleGameServer.StartAsync(new GameOptions { Veteran = true, DrawSeed = 42, CardGameChance = 100 });

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public async Task A_seed_is_planted_on_an_unlocked_empty_plot_ripens_by_the_clock_and_pays_once()
    {
        var s = await _game.LoginAsync(SampleGameFixture.NewSignInId());

        // Cleared to 24: plots 0 to 2 are open, 3 is not; row 1 grows seed 31 for 8 x 8 s.
        Assert.Equal("0", (await s.SendAsync("setplant", ("FarmArrayIndex", "3"), ("SetPlantIndex", "1"))).Result);
        // Plot 16 and plant row 99 are outside the farm's tables, while plot 3 above exists but is
        // locked; all three get the same "0".
        Assert.Equal("0", (await s.SendAsync("setplant", ("FarmArrayIndex", "16"), ("SetPlantIndex", "1"))).Result);
        Assert.Equal("0", (await s.SendAsync("setplant", ("FarmArrayIndex", "0"), ("SetPlantIndex", "99"))).Result);
        var planted = await s.RowOfAsync("setplant", ("FarmArrayIndex", "0"), ("SetPlantIndex", "1"));
        Assert.Equal(("0", "1"), (planted[1], planted[2]));
        // The plot is now taken, so a second seed is refused instead of replacing the first.
        Assert.Equal("0", (await s.SendAsync("setplant", ("FarmArrayIndex", "0"), ("SetPlantIndex", "1"))).Result);

        var info = Assert.Single((await s.SendAsync("getfarminfo")).Rows);
        Assert.Equal(("0", "1", planted[3]), (info[1], info[2], info[3]));
        // Harvesting too early gets "2" and leaves the plant in place, unlike the "0" for a plot
        // with nothing on it.
        Assert.Equal("2", (await s.SendAsync("getcompleteplantreward", ("FarmArrayIndex", "0"))).Result);

        _game.Clock.Advance(TimeSpan.FromSeconds(64));
        var harvest = await s.RowOfAsync("getcompleteplantreward", ("FarmArrayIndex", "0"));
        Assert.Equal(planted[3], harvest[5]);
        // The reward was fixed when the seed went in, as planted[3]. The gold rises by exactly
        // that amount since login, so planting itself cost none.
        Assert.Equal(Num(s.LoginRow[16]) + Num(planted[3]), Num(harvest[2]));
        Assert.Equal("0", (await s.SendAsync("getcompleteplantreward", ("FarmArrayIndex", "0"))).Result);
        Assert.Empty((await s.SendAsync("getfarminfo")).Rows);
    }

    [Fact]
    public async Task The_last_seed_goes_in_and_then_none_is_left_to_plant()
    {
        var s = await _game.LoginAsync(SampleGameFixture.NewSignInId());

        // Two of seed 33 (row 3).
        await s.RowOfAsync("setplant", ("FarmArrayIndex", "0"), ("SetPlantIndex", "3"));
        await s.RowOfAsync("setplant", ("FarmArrayIndex", "1"), ("SetPlantIndex", "3"));
        // Cancelling frees the plot but does not give the seed back, so the next planting fails
        // for want of a seed and not for want of room.
        await s.RowOfAsync("cancelplant", ("FarmArrayIndex", "1"));
        Assert.Equal("0", (await s.SendAsync("setplant", ("FarmArrayIndex", "1"), ("SetPlantIndex", "3"))).Result);
        Assert.Equal("0", (await s.SendAsync("cancelplant", ("FarmArrayIndex", "1"))).Result);
    }

    [Theory]
    [InlineData("0")]
    [InlineData("-1")]
    [InlineData("x")]
    [InlineData("999999999")]
    public async Task Tickets_are_bought_only_within_the_gold(string count)
    {
        var s = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        Assert.Equal("0", (await s.SendAsync("goldtoticket", ("BuyTicketCnt", count))).Result);
        var row = await s.RowOfAsync("goldtoticket", ("BuyTicketCnt", "3"));
        // Three tickets cost 15000 gold, 5000 each. The price is taken from the login balance,
        // which shows the refused purchase before it cost nothing.
        Assert.Equal((Num(s.LoginRow[16]) - 15000, "3"), (Num(row[1]), row[3]));
    }

    [Fact]
    public async Task The_veterans_ticket_mine_is_due_once_and_its_kriptonite_pays_whole_intervals()
    {
        var s = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        // Fields 70 and 71 are in minutes and field 72 in seconds, hence the factor 60: the time
        // already passed must cover the shortened interval for the mine to be due.
        Assert.True(Num(s.LoginRow[72]) >= (Num(s.LoginRow[70]) - Num(s.LoginRow[71])) * 60);
        await s.RowOfAsync("getminingTicket");
        Assert.Equal("2", (await s.SendAsync("getminingTicket")).Result);

        var interval = (Num(s.LoginRow[69]) - Num(s.LoginRow[64])) * 60;
        // Integer division drops the unfinished interval: with an interval of 600 s and 1500 s
        // passed, 2 units would be paid and 300 s would stay on the timer. The reply's remaining
        // time must therefore be below one interval.
        var units = Num(s.LoginRow[65]) / interval;
        var row = await s.RowOfAsync("getminingkriptonite");
        Assert.Equal(Num(s.LoginRow[52]) + units, Num(row[2]));
        Assert.True(double.Parse(row[1], CultureInfo.InvariantCulture) < interval);
        Assert.Equal("2", (await s.SendAsync("getminingkriptonite")).Result);
    }

    [Fact]
    public async Task A_chest_game_judges_each_digit_keeps_its_code_and_survives_the_login()
    {
        var id = SampleGameFixture.NewSignInId();
        var s = await _game.LoginAsync(id);
        Assert.Equal("0", (await s.SendAsync("startpasswordchest", ("MaxTryCnt", "7"))).Result);
        // No chest game is running yet, so there is nothing to guess at.
        Assert.Equal("0", (await s.SendAsync("trypasswordchest", ("ClientPassword", "1,2,3,4"))).Result);
        var start = await s.RowOfAsync("startpasswordchest", ("MaxTryCnt", "2"));
        Assert.Equal(("3", "3"), (start[2], start[3]));
        Assert.Equal("0", (await s.SendAsync("startpasswordchest", ("MaxTryCnt", "2"))).Result);
        Assert.Equal("0", (await s.SendAsync("trypasswordchest", ("ClientPassword", "1,2,3"))).Result);
        // Each of the four entries has to be a single digit, so 10 is refused just as a guess of
        // three entries is.
        Assert.Equal("0", (await s.SendAsync("trypasswordchest", ("ClientPassword", "1,2,3,10"))).Result);

        var guess = await s.RowOfAsync("trypasswordchest", ("ClientPassword", "0,1,2,3"));
        // The reply holds the four guessed digits followed by a verdict of 0, 1 or 2 for each. The
        // code is drawn by the server, so the verdicts are checked by range only.
        var cells = guess[2].Split(',');
        Assert.Equal(8, cells.Length);
        Assert.Equal("0,1,2,3", string.Join(',', cells[..4]));
        Assert.All(cells[4..], c => Assert.Contains(c, (string[])["0", "1", "2"]));
        // Three tries less this guess leaves two: the malformed guesses before it used none.
        Assert.Equal("2", guess[1]);

        var again = await _game.LoginAsync(id);
        // A new login restores the running game: tries left, tries in all, and the past guess
        // behind a "^".
        Assert.Equal(("2", "3", "^" + guess[2]), (again.LoginRow[60], again.LoginRow[61], again.LoginRow[62]));
    }

    [Fact]
    public async Task The_card_game_is_played_once_after_a_won_stage_for_a_bet_within_the_gold()
    {
        var s = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        Assert.Equal("0", (await s.SendAsync("trycardgame", ("BattingGold", "0"), ("BattingNum", "0"))).Result);
        // The veteran has cleared up to 24, so 25 is the next stage; its win is what opens the
        // card game.
        var start = await StageBattles.StartAsync(s, 25, s.LoginRow[51]);
        _game.Clock.Advance(TimeSpan.FromSeconds(60));
        var clear = await StageBattles.EndAsync(s, 25, start[1], isClear: 1);
        Assert.Equal("5", clear[11]);
        var gold = Num(clear[1]);

        // Negative, not a number, empty, one more than the gold held, and a card past the last of
        // 0 to 2. None of them may use up the single game, which is played right after.
        foreach (var (bet, card) in ((string, string)[])[("-5", "0"), ("abc", "0"), ("", "0"), (Text(gold + 1), "0"), ("10", "3")])
        {
            Assert.Equal("0", (await s.SendAsync("trycardgame", ("BattingGold", bet), ("BattingNum", card))).Result);
        }

        var row = await s.RowOfAsync("trycardgame", ("BattingGold", "500"), ("BattingNum", "2"));
        // The draw may go either way, so the expected balance follows the win flag in the reply:
        // the bet is added or taken.
        Assert.Equal(gold + (row[1] == "1" ? 500 : -500), Num(row[2]));
        Assert.Equal("500", row[3]);
        Assert.Equal("0", (await s.SendAsync("trycardgame", ("BattingGold", "1"), ("BattingNum", "2"))).Result);
    }

    private static long Num(string text) => long.Parse(text, CultureInfo.InvariantCulture);

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
