/*
 * Plays the clan boss, the world boss and the ruby mine against a sample server and checks that
 * shared totals, tries and payments follow the server's records and not the client's claims. A
 * boss battle is a pair of calls: a start that sends the current start count, and an end that
 * sends the count one higher and uses that start up. In between the tests move the server's clock
 * by hand, since the time passed limits the damage a report may claim. Count works out the number
 * to send from the login row and the starts made so far.
 */
using System.Globalization;
using Client.Tests.DevServer.Game;
using DevServer.Game;

namespace Client.Tests.DevServer.Bosses;


/// <summary>The guild boss, the world boss and the ruby mine on the dev server, from its own boss rows and records.</summary>
public sealed class BossServerTests : IAsyncLifetime
{
    /// <summary>
    /// The clan the accounts here can play for without a join step, as the server is started with
    /// ClanMember on.
    /// </summary>
    private const string DevClan = "1";
    private SampleGameServer _game = null!;

    public async Task InitializeAsync() => _game = await SampleGameServer.StartAsync(new GameOptions { ClanMember = true, Veteran = true });

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public async Task A_member_tries_the_clan_boss_three_times_its_reports_and_end_lowering_the_shared_hit_points()
    {
        var session = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var other = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var info = await session.RowOfAsync("getguildbossinfo", ("ClanIndex", DevClan));
        // Columns 4 and 5 are the hit points left and the full amount, and column 6 is the tries
        // left.
        Assert.Equal(("0", "1000000", "1000000", "3"), (info[3], info[4], info[5], info[6]));
        Assert.Equal("0", (await session.SendAsync("getguildbossinfo", ("ClanIndex", "901"))).Result);
        // Another clan's index gets 0 from the info word but 4 from the start word. The refused
        // start uses nothing up: the next one still sends count 0 and leaves 2 of the 3 tries.
        Assert.Equal("4", (await session.SendAsync("startguildboss", ("StageStartCnt", Count(session, 0)), ("ClanIndex", "901"))).Result);

        var start = await session.RowOfAsync("startguildboss", ("StageStartCnt", Count(session, 0)), ("ClanIndex", DevClan));
        Assert.Equal(("2", "1000000", "100"), (start[2], start[3], start[4]));

        // A report within what 10 s allow lowers the boss for every member; a forged one changes nothing.
        _game.Clock.Advance(TimeSpan.FromSeconds(10));
        Assert.Equal("0", (await Report(session, "1e12")).Result);
        Assert.Equal("0", (await Report(session, "lots")).Result);
        Assert.Equal("750000", (await Report(session, "250000")).Payload.Split('`')[1]);
        Assert.Equal("750000", (await other.RowOfAsync("getguildbossinfo", ("ClanIndex", DevClan)))[4]);

        // The end lowers the boss by what no report carried and ignores "CurBossHP"; it pays the try's medals.
        _game.Clock.Advance(TimeSpan.FromSeconds(20));
        // AttackPoint is the damage of the whole try, so the 250000 already reported is taken off
        // it: 400000 - 250000 = 150000, and 750000 - 150000 = 600000. Taking off the full 400000
        // would count the report twice and leave 350000.
        var end = await session.RowOfAsync("endguildboss", EndKeys(session, 1, "400000", "0"));
        Assert.Equal(("600000", "0", "0", "400000"), (end[2], end[4], end[5], end[6]));
        // The end above used up the start, so sending it again is refused and cannot lower the
        // boss twice.
        Assert.Equal("0", (await session.SendAsync("endguildboss", EndKeys(session, 1, "400000", "0"))).Result);

        // Tries are counted at the start and not at the end: these two starts are never ended, yet
        // with the first they use up all three, and the fourth is refused with 2.
        await session.RowOfAsync("startguildboss", ("StageStartCnt", Count(session, 1)), ("ClanIndex", DevClan));
        await session.RowOfAsync("startguildboss", ("StageStartCnt", Count(session, 2)), ("ClanIndex", DevClan));
        Assert.Equal("2", (await session.SendAsync("startguildboss", ("StageStartCnt", Count(session, 3)), ("ClanIndex", DevClan))).Result);
        var bought = await session.RowOfAsync("addguildbosstrycnt");
        // The bought try costs 100, which takes the balance from 100000 to 99900, and leaves one
        // try to use.
        Assert.Equal(("99900", "1"), (bought[1], bought[2]));

        // Two hours on, the tries are three again.
        _game.Clock.Advance(TimeSpan.FromSeconds(7200));
        Assert.Equal("3", (await session.RowOfAsync("getguildbossinfo", ("ClanIndex", DevClan)))[6]);
    }

    [Fact]
    public async Task A_defeat_pays_the_clear_medals_and_moves_the_clan_on_to_the_next_boss()
    {
        var id = SampleGameFixture.NewSignInId();
        var session = await _game.LoginAsync(id);
        await session.RowOfAsync("startguildboss", ("StageStartCnt", Count(session, 0)), ("ClanIndex", DevClan));
        _game.Clock.Advance(TimeSpan.FromSeconds(60));
        // The damage equals the boss's full 1000000, so it falls even though CurBossHP claims
        // 999999 are left. Column 5 is 1 for a defeat and 0 for a try that leaves the boss
        // standing.
        var end = await session.RowOfAsync("endguildboss", EndKeys(session, 1, "1000000", "999999"));
        Assert.Equal(("0", "0", "1"), (end[2], end[4], end[5]));
        var info = await session.RowOfAsync("getguildbossinfo", ("ClanIndex", DevClan));
        Assert.Equal(("1", "2000000"), (info[3], info[4]));
        // The medals are read from a new login, because the first session's login row still holds
        // the values from before the battle.
        Assert.Equal("115", (await _game.LoginAsync(id)).LoginRow[21]);
    }

    [Fact]
    public async Task The_world_boss_ranks_by_damage_added_and_costs_100_more_per_attack_within_its_period()
    {
        var session = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var head = (await session.SendAsync("worldbossranking")).Rows[0];
        Assert.Equal(("0", "0", "1", "50000000", "1"), (head[1], head[4], head[5], head[8], head[9]));
        Assert.Equal(TimeSpan.FromHours(24), DateTime.Parse(head[7], CultureInfo.InvariantCulture) - DateTime.Parse(head[6], CultureInfo.InvariantCulture));

        for (var k = 0; k < 2; k++)
        {
            var start = await session.RowOfAsync("startworldboss", ("StageStartCnt", Count(session, k)), ("VerCheck12", "check"));
            // The first attack is free and the second costs 100, so the balance reads 100000 and
            // then 99900. The damage answered by the end adds up over the attacks: 3000000, then
            // 6000000.
            Assert.Equal(k == 0 ? "100000" : "99900", start[2]);
            _game.Clock.Advance(TimeSpan.FromSeconds(30));
            var end = await session.RowOfAsync("endworldboss", ("CurSelectedChar", "1"), ("StageStartCnt", Count(session, k + 1)), ("AttackPoint", "3000000"), ("PlayTime", "30"));
            Assert.Equal(((k + 1) * 3000000).ToString(CultureInfo.InvariantCulture), end[3]);
        }

        // Both attacks came off the shared hit points: 50000000 - 2 * 3000000 = 44000000.
        Assert.Equal("44000000", (await session.SendAsync("worldbossranking")).Rows[0][8]);
        // 25 hours lie beyond the 24 hour period checked above, so the start is refused although
        // its count is the right one.
        _game.Clock.Advance(TimeSpan.FromHours(25));
        Assert.Equal("2", (await session.SendAsync("startworldboss", ("StageStartCnt", Count(session, 2)), ("VerCheck12", "check"))).Result);
    }

    [Fact]
    public async Task The_mine_takes_donations_until_full_and_a_won_run_pays_by_level_from_what_it_holds()
    {
        var session = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        // Three refusals before any run: 5 for a gift to a mine that is already full, 0 for the
        // mine of another clan, and 2 for an end with no run open.
        Assert.Equal("5", (await session.SendAsync("rubydungeongibu", ("ClanIndex", DevClan))).Result);
        Assert.Equal("0", (await session.SendAsync("getrubydungeoninfo", ("ClanIndex", "901"))).Result);
        Assert.Equal("2", (await session.SendAsync("rubydungeonclear", ("ClanIndex", DevClan), ("isClear", "1"), ("StageIndex", "0"))).Result);

        Assert.Equal("97", (await session.RowOfAsync("startrubydungeon", ("ClanIndex", DevClan)))[1]);
        _game.Clock.Advance(TimeSpan.FromSeconds(20));
        var clear = await session.RowOfAsync("rubydungeonclear", ("ClanIndex", DevClan), ("isClear", "1"), ("StageIndex", "77"));
        // The win pays 10, which shows in the balance of 100010, and takes it out of the mine,
        // which keeps 290. The run is then closed, so a second end gets 2 and the mine still holds
        // 290 afterwards.
        Assert.Equal(("100010", "10", "10", "1", "290", "1"), (clear[1], clear[2], clear[3], clear[4], clear[5], clear[6]));
        Assert.Equal("2", (await session.SendAsync("rubydungeonclear", ("ClanIndex", DevClan), ("isClear", "1"), ("StageIndex", "0"))).Result);
        Assert.Equal(("1", "290", "40"), Info(await session.RowOfAsync("getrubydungeoninfo", ("ClanIndex", DevClan))));

        // A founder's new clan has an empty mine: 30 donations of 10 medals open it.
        await using var plain = await SampleGameServer.StartAsync(new GameOptions { Veteran = true });
        var founder = await plain.LoginAsync(SampleGameFixture.NewSignInId());
        var clan = (await founder.RowOfAsync("createclan", ("ClanName", "Miners")))[0];
        Assert.Equal("2", (await founder.SendAsync("startrubydungeon", ("ClanIndex", clan))).Result);
        string[] gift = [];
        // Ten gifts of 10 medals make 100 of the 300 the mine needs. Only the last reply is kept
        // for the check, and the eleventh gift is refused.
        for (var k = 0; k < 10; k++)
        {
            gift = await founder.RowOfAsync("rubydungeongibu", ("ClanIndex", clan));
        }

        Assert.Equal(("0", "10000", "0", "10000"), (gift[1], gift[2], gift[3], gift[4]));
        Assert.Equal("0", (await founder.SendAsync("rubydungeongibu", ("ClanIndex", clan))).Result);
    }

    private static (string, string, string) Info(string[] row) => (row[1], row[4], row[5]);

    /// <summary>
    /// The damage is passed as text so that a test can also send something that is not a number.
    /// </summary>
    private static Task<ParsedReply> Report(GameSession session, string damage) =>
        session.SendAsync("reportreducehpguildboss", ("ClanIndex", DevClan), ("LastMessageTime", "0"), ("reportAttackPoint", damage));

    /// <summary>
    /// The damage is the total of the try, reports included. bossHP is only the client's claim, and
    /// the tests pass values the server must not use.
    /// </summary>
    private static (string, string?)[] EndKeys(GameSession session, int started, string damage, string bossHP) =>
        [("StageStartCnt", Count(session, started)), ("ClanIndex", DevClan), ("AttackPoint", damage), ("CurBossHP", bossHP)];

    /// <summary>
    /// The login row does not change during a session, so the caller passes how many starts it has
    /// made since. With 0 at login the first start sends 0 and its end sends 1, so started goes up
    /// by one between the two.
    /// </summary>
    private static string Count(GameSession session, int started) => (Num(session.LoginRow[51]) + started).ToString(CultureInfo.InvariantCulture);

    private static int Num(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
