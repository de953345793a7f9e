/*
 * Follows a clan through the territory war, from founding to the end of a siege, and checks answer
 * codes, gold and credited damage. FoundAsync comes first in each test, since registration needs
 * the clan index and security code it returns. Then the order is registration, 60 seconds on the
 * clock, start, reports if any, and end; a start before the battle period is refused. The start
 * count ties start and end together and lets the server tell a retry from a new attack. Each test
 * has its own server and clock, set up by InitializeAsync.
 */
using System.Globalization;
using Client.Tests.DevServer.Game;
using DevServer.Game;


namespace Client.Tests.DevServer.Wars;

/// <summary>The dev server's clan territory war: registration by officers for the fee of the area's level row, the siege's price, capped reports and one end.</summary>
public sealed class TerritoryServerTests : IAsyncLifetime
{
    private SampleGameServer _game = null!;

    public async Task InitializeAsync() => _game = await SampleGameServer.StartAsync(new GameOptions { Veteran = true });

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public async Task An_officer_registers_once_a_war_for_the_fee_and_attacks_in_the_battle_period_for_the_price()
    {
        var (master, clan, code) = await FoundAsync("Wolves");
        // The login row was read before the clan was founded, so the 500,000 gold the founding
        // costs is taken off here.
        var gold = Num(master.LoginRow[16]) - 500000;
        var count = master.LoginRow[51];

        // The caller is the clan's master, but "1" is not the clan's code, and that alone gets the
        // registration refused.
        Assert.Equal("0", (await RegisterAsync(master, 0, clan, "1")).Result);
        var registered = await master.RowOfAsync("regazitattack", ("AttackAzitIndex", "0"), ("ClanIndex", clan), ("ClanSecurityCode", code));
        Assert.Equal(gold - 500, Num(registered[1]));
        // A clan has one registration a war; another area makes no difference.
        Assert.Equal("3", (await RegisterAsync(master, 1, clan, code)).Result);

        // A plain member of a clan is refused, whatever it sends.
        var member = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        await member.SendAsync("addwantclanmember", ("WantClanIndex", clan));
        // The member sends the correct code, so the refusal comes from its rank and not from the
        // code.
        Assert.Equal("0", (await RegisterAsync(member, 2, clan, code)).Result);

        Assert.Equal("2", (await StartAsync(master, 0, clan, count)).Result);
        var map = (await master.SendAsync("getazittableinfo", ("ClanIndex", clan))).Rows;
        Assert.Equal(("0", "1", "0"), (map[0][0], map[0][4], map[0][5]));
        // The first row describes the war and is skipped; the others read area, owning clan's
        // index and clan name.
        Assert.Equal(["1`901`Dawn Riders", "3`902`Iron Owls"], map.Skip(1).Select(r => string.Join('`', r)));

        _game.Clock.Advance(TimeSpan.FromSeconds(60));
        Assert.Equal("3", (await StartAsync(master, 2, clan, count)).Result);
        Assert.Equal("5", (await StartAsync(master, 0, clan, "999")).Result);
        var start = await StartAsync(master, 0, clan, count);
        var row = new Client.Net.ReplyRows(start.Payload);
        // The reply carries the count moved on by one, the gold after the fee of 500 and the price
        // of 1100, and the area's 400 HP.
        Assert.Equal(("1", Num(count) + 1, gold - 500 - 1100, 400d), (start.Result, Num(row[0, 1]), Num(row[0, 2]), double.Parse(row[0, 3], CultureInfo.InvariantCulture)));
        // The battle is open, so a start with the new count gets 7; the old count would be
        // answered as a retry.
        Assert.Equal("7", (await StartAsync(master, 0, clan, row[0, 1])).Result);
    }

    [Fact]
    public async Task A_report_above_the_cap_is_cut_the_end_credits_at_most_one_second_more_and_a_second_end_gets_2()
    {
        var (master, clan, code) = await FoundAsync("Ravens");
        await master.RowOfAsync("regazitattack", ("AttackAzitIndex", "5"), ("ClanIndex", clan), ("ClanSecurityCode", code));
        _game.Clock.Advance(TimeSpan.FromSeconds(60));
        var start = new Client.Net.ReplyRows((await StartAsync(master, 5, clan, master.LoginRow[51])).Payload);

        // One second is enough to show the cap, and the clock then stays still until the end, so
        // no further battle time can account for what the end credits.
        _game.Clock.Advance(TimeSpan.FromSeconds(1));
        var report = await master.RowOfAsync("reportreducehp", ("ClanIndex", clan), ("LastMessageTime", "0"), ("reportAttackPoint", "1e12"));
        var left = double.Parse(report[1], CultureInfo.InvariantCulture);
        // The claim of 1e12 is cut to 50,000 * 2 * 3 = 300,000, which leaves 99,700,000 of the
        // area's 100,000,000 HP.
        Assert.Equal(100_000_000 - (50_000 * 2 * 3), left);
        Assert.Equal("0", report[2]);

        var end = await master.RowOfAsync("endazit", ("StageStartCnt", start[0, 1]), ("ClanIndex", clan), ("AttackPoint", "1e12"), ("CurBossHP", "5"));
        // The end adds 50,000 to the reported 300,000, giving 350,000 in field 6 and 99,650,000 HP
        // left in field 2. Field 4 is the 5 sent as CurBossHP, which does not alter the server's
        // own figure, and field 5 says the area did not fall.
        Assert.Equal((left - 50_000, 100_000_000d, "5", "0", 350_000d), (Dbl(end[2]), Dbl(end[3]), end[4], end[5], Dbl(end[6])));
        Assert.Equal("2", (await master.SendAsync("endazit", ("StageStartCnt", start[0, 1]), ("ClanIndex", clan), ("AttackPoint", "1"), ("CurBossHP", "5"))).Result);
    }

    [Fact]
    public async Task A_start_whose_reply_was_lost_is_answered_with_its_battle_and_the_gold_now_paid_once_and_its_end_taken_by_the_held_count()
    {
        var (master, clan, code) = await FoundAsync("Herons");
        var registered = Num((await master.RowOfAsync("regazitattack", ("AttackAzitIndex", "6"), ("ClanIndex", clan), ("ClanSecurityCode", code)))[1]);
        _game.Clock.Advance(TimeSpan.FromSeconds(60));
        // The client that lost the reply still holds this count, so the test goes on sending it
        // and never takes up the one in the start's reply.
        var held = master.LoginRow[51];

        // The retry after a gold spend answers the battle with the gold held now.
        var lost = new Client.Net.ReplyRows((await StartAsync(master, 6, clan, held)).Payload);
        // The price is worked out from the first start so that the later checks do not depend on
        // what area 6 costs.
        var price = registered - Num(lost[0, 2]);
        var spent = Num((await master.RowOfAsync("buysummonstone", ("productId", "stone_0")))[^1]);
        var retry = await StartAsync(master, 6, clan, held);
        Assert.Equal(("1", $"{lost[0, 0]}`{lost[0, 1]}`{spent.ToString(CultureInfo.InvariantCulture)}`{lost[0, 3]}&"), (retry.Result, retry.Payload));
        // The only gold gone besides the price is the 1000 for the stone, so the retry was not
        // what lowered the balance.
        Assert.Equal(registered - price - 1000, spent);

        _game.Clock.Advance(TimeSpan.FromSeconds(5));
        var end = await master.RowOfAsync("endazit", ("StageStartCnt", held), ("ClanIndex", clan), ("AttackPoint", "1"), ("CurBossHP", "0"));
        // The battle is closed, so the held count no longer ends anything, although it did a
        // moment ago.
        Assert.Equal("2", (await master.SendAsync("endazit", ("StageStartCnt", held), ("ClanIndex", clan), ("AttackPoint", "1"), ("CurBossHP", "0"))).Result);

        // The end's reply lost too: the held count starts the next attack, for its price; sent again it is that attack's retry.
        var nextReply = await StartAsync(master, 6, clan, held);
        var next = new Client.Net.ReplyRows(nextReply.Payload);
        Assert.Equal((Num(end[1]) + 1, spent - price), (Num(next[0, 1]), Num(next[0, 2])));
        var again = await StartAsync(master, 6, clan, held);
        Assert.Equal(("1", nextReply.Payload), (again.Result, again.Payload));
        // The count from the end's reply is behind by now: if the end answered 8, the next attack
        // moved it to 9, and a start sending 8 gets 5.
        Assert.Equal("5", (await StartAsync(master, 6, clan, end[1])).Result);
    }

    /// <summary>
    /// Returns what later commands need: the new clan's index from the creation reply, and the
    /// security code, which is read from field 2 of the clan's record.
    /// </summary>
    private async Task<(GameSession Master, string Clan, string Code)> FoundAsync(string name)
    {
        var master = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var made = await master.RowOfAsync("createclan", ("UserNickName", "x"), ("ClanName", name), ("VerCheck12", "check"));
        var record = await master.RowOfAsync("myclaninfo", ("ClanIndex", made[0]));
        return (master, made[0], record[2]);
    }

    private static Task<ParsedReply> RegisterAsync(GameSession s, int area, string clan, string code) =>
        s.SendAsync("regazitattack", ("AttackAzitIndex", Text(area)), ("ClanIndex", clan), ("ClanSecurityCode", code));

    /// <summary>
    /// Clan and count are both strings, so swapping them still compiles; the count goes last.
    /// </summary>
    private static Task<ParsedReply> StartAsync(GameSession s, int area, string clan, string count) =>
        s.SendAsync("startazit", ("StageStartCnt", count), ("AttackAzitIndex", Text(area)), ("ClanIndex", clan));

    private static long Num(string text) => long.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// HP and damage are read as doubles and compared exactly, which holds because the values here
    /// are whole numbers far below a double's limit for exact integers.
    /// </summary>
    private static double Dbl(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
