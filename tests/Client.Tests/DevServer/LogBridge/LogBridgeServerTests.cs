/*
 * Checks the log bridge, a set of five enemies that an account attacks within an hour. The tests
 * go through the commands in the order a client needs: fetch the bridge info, fetch one enemy's
 * party, which makes it the target, start a battle with the held battle count, and end it with the
 * count raised by one. Time comes from the sample server's clock, which the tests advance by hand,
 * so expiry and the least battle time are checked without waiting. The small helpers at the end
 * build the requests and split the replies into rows.
 */
using System.Globalization;
using Client.Tests.DevServer.Game;
using DevServer.Game;

namespace Client.Tests.DevServer.LogBridge;

using Client.Net;

/// <summary>The log bridge on the dev server: the bridge by its own clock, the checked attacks, the reset, the reward and the ranking.</summary>
public sealed class LogBridgeServerTests : IAsyncLifetime
{
    private SampleGameServer _game = null!;

    /// <summary>
    /// 150 jewels pay for one reset at 100 but not for a second.
    /// </summary>
    public async Task InitializeAsync() => _game = await SampleGameServer.StartAsync(new GameOptions { StartJewels = 150 });

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public async Task A_new_account_has_a_bridge_of_five_whose_time_runs_by_the_server_clock()
    {
        var session = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        _game.Clock.Advance(TimeSpan.FromSeconds(30));

        var rows = await InfoAsync(session);

        // The first row describes the bridge: seconds run, enemy ids, beaten flags, attacks left,
        // the reward's gold and, in column 6, the points. The rows after it follow the order of
        // the ids.
        var ids = rows[0][1].Split(',');
        Assert.Equal(5, ids.Length);
        Assert.Equal((30d, "0,0,0,0,0", "7", "0", "0"), (Num(rows[0][0]), rows[0][2], rows[0][3], rows[0][5], rows[0][6]));
        Assert.True(int.Parse(rows[0][4], CultureInfo.InvariantCulture) > 0);
        Assert.Equal(ids, rows[1..].Select(r => r[0]));

        // The same bridge until its hour is over; then a new one from the start.
        _game.Clock.Advance(TimeSpan.FromSeconds(3600 - 30));
        // 30 + 3570 makes exactly 3600 seconds, which still belongs to the old bridge; one second
        // more deals a new one whose time is 0.
        Assert.Equal(3600d, Num((await InfoAsync(session))[0][0]));
        _game.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(0d, Num((await InfoAsync(session))[0][0]));
    }

    [Fact]
    public async Task An_attack_needs_a_fetched_enemy_of_the_bridge_and_its_end_is_checked_against_it()
    {
        var session = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var ids = (await InfoAsync(session))[0][1].Split(',');
        var count = int.Parse(session.LoginRow[51], CultureInfo.InvariantCulture);

        // No enemy has been fetched yet, so the start is answered with 2 and uses up neither an
        // attack nor a count.
        Assert.Equal("2", (await StartAsync(session, count)).Result);
        Assert.Equal("0", (await session.SendAsync("getlogbridgeenemycharinfo", ("EnemyUserID", "sample-99"))).Result);

        // Fetching the second id makes slot 1 the target, which the end must name later.
        var party = await PartyAsync(session, ids[1]);
        Assert.Equal(5, party.Length);
        Assert.Equal(4, party[0][4].Split(',').Length);
        var start = await StartAsync(session, count);
        Assert.Equal(("1", Text(count + 1), "6"), (start.Result, new ReplyRows(start.Payload)[0, 1], new ReplyRows(start.Payload)[0, 2]));

        // Another slot than the target's, and a win sooner than a battle can take, are refused.
        Assert.Equal("0", (await EndAsync(session, 0, count + 1, win: true)).Result);
        Assert.Equal("0", (await EndAsync(session, 1, count + 1, win: true)).Result);
        // The two refused ends left the battle open, so the same count is accepted once 40 seconds
        // have passed.
        _game.Clock.Advance(TimeSpan.FromSeconds(40));
        var end = await EndAsync(session, 1, count + 1, win: true);
        Assert.Equal(("1", "1", "0,1,0,0,0"), (end.Result, new ReplyRows(end.Payload)[0, 2], new ReplyRows(end.Payload)[0, 3]));
        Assert.Equal("0", (await EndAsync(session, 1, count + 1, win: true)).Result);

        // A beaten enemy is not attacked again, and the points rank the account.
        await PartyAsync(session, ids[1]);
        await StartAsync(session, count + 1);
        _game.Clock.Advance(TimeSpan.FromSeconds(40));
        Assert.Equal("0", (await EndAsync(session, 1, count + 2, win: true)).Result);
        var info = (await InfoAsync(session))[0];
        // Two starts bring the attacks from 7 to 5, although only the first battle was won. That
        // win is worth 10 points.
        Assert.Equal(("5", "10"), (info[3], info[6]));
        Assert.Contains(session.UserId, (await RankingAsync(session)).Select(r => r[0]));
    }

    [Fact]
    public async Task The_reward_pays_once_when_all_five_are_beaten_and_the_next_info_deals_a_new_bridge()
    {
        var session = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var head = (await InfoAsync(session))[0];
        var ids = head[1].Split(',');
        // Taken before the battles, so the comparison after the reward also shows that the five
        // wins paid no gold themselves.
        var gold = long.Parse(session.LoginRow[16], CultureInfo.InvariantCulture);
        var count = int.Parse(session.LoginRow[51], CultureInfo.InvariantCulture);
        Assert.Equal("0", (await session.SendAsync("getlogbridgereward")).Result);

        for (var slot = 0; slot < 5; slot++)
        {
            await PartyAsync(session, ids[slot]);
            Assert.Equal("1", (await StartAsync(session, count)).Result);
            _game.Clock.Advance(TimeSpan.FromSeconds(10));
            // The start goes out with the held count and the end with the next one. Raising it
            // here leaves the right count for the following start.
            Assert.Equal("1", (await EndAsync(session, slot, ++count, win: true)).Result);
        }

        var reward = await session.RowOfAsync("getlogbridgereward");
        Assert.Equal(gold + long.Parse(head[4], CultureInfo.InvariantCulture), long.Parse(reward[1], CultureInfo.InvariantCulture));
        Assert.Equal("50", reward[3]);
        Assert.Equal("0", (await session.SendAsync("getlogbridgereward")).Result);
        var next = (await InfoAsync(session))[0];
        // The new bridge starts with no enemy beaten and 7 attacks, while the points carry over:
        // five wins at 10 make 50.
        Assert.Equal(("0,0,0,0,0", "7", "50"), (next[2], next[3], next[6]));
    }

    [Fact]
    public async Task The_reset_gives_7_attacks_for_100_of_the_account_s_own_jewels()
    {
        var session = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var ids = (await InfoAsync(session))[0][1].Split(',');
        var count = int.Parse(session.LoginRow[51], CultureInfo.InvariantCulture);
        await PartyAsync(session, ids[0]);
        // One attack is used first, so the 7 after the reset is a real change from 6.
        await StartAsync(session, count);

        var reset = await session.RowOfAsync("resetlogbridgeattackcnt");

        Assert.Equal(("50", "7"), (reset[1], reset[2]));
        // Only 50 jewels are left, so a second reset is refused and the attacks stay at 7.
        Assert.Equal("0", (await session.SendAsync("resetlogbridgeattackcnt")).Result);
        Assert.Equal("7", (await InfoAsync(session))[0][3]);
    }

    private static async Task<string[][]> InfoAsync(GameSession session) => Rows(await session.SendAsync("getlogbridgeinfo", ("MyMaxLevel", "1")));

    private static async Task<string[][]> RankingAsync(GameSession session) => Rows(await session.SendAsync("logbridgeranking"));

    private static async Task<string[][]> PartyAsync(GameSession session, string enemy) =>
        Rows(await session.SendAsync("getlogbridgeenemycharinfo", ("EnemyUserID", enemy)));

    /// <summary>
    /// Returns the reply unchecked, as EndAsync does, because the tests expect refusals from both;
    /// the helpers that go through Rows fail on any result but 1.
    /// </summary>
    private static Task<ParsedReply> StartAsync(GameSession session, int count) =>
        session.SendAsync("startlogbridge", ("StageStartCnt", Text(count)), ("VerCheck12", "check"), ("VerCheck13", "check"));

    private static Task<ParsedReply> EndAsync(GameSession session, int slot, int count, bool win) =>
        session.SendAsync("endlogbridge", ("AttackIndex", Text(slot)), ("EnemyMaxBR", "99999999"), ("StageStartCnt", Text(count)), ("isWin", win ? "1" : "0"));

    private static string[][] Rows(ParsedReply reply)
    {
        Assert.Equal("1", reply.Result);
        var rows = new ReplyRows(reply.Payload);
        return [.. Enumerable.Range(0, rows.Count).Select(i => rows[i])];
    }

    private static double Num(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
