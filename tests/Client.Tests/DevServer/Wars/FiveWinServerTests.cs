/*
 * Drives the five-win battle through whole wars and checks the answers, the damage and the jewel
 * balance. War commands go through FiveWinAsync to the FiveWin layer, while the fee request and
 * both reward claims go through the session itself. Order and clock matter: a player registers for
 * an area, the battle period is open 60 seconds later, then come start, reports and end, and about
 * 900 seconds after that the next war takes registrations. BattleAsync plays the reports and the
 * end of a battle already started. Each test gets its own server from InitializeAsync, so war
 * numbers and user indexes begin afresh.
 */
using System.Globalization;
using Client.Tests.DevServer.Game;
using DevServer;
using DevServer.Game;


namespace Client.Tests.DevServer.Wars;

/// <summary>The dev server's five-win battle: the fee taken at registration, the session's player, one conquest, and rewards paid once by the war records.</summary>
public sealed class FiveWinServerTests : IAsyncLifetime
{
    private SampleGameServer _game = null!;

    public async Task InitializeAsync() => _game = await SampleGameServer.StartAsync(new GameOptions { Veteran = true });

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public async Task The_fee_is_taken_once_at_registration_whatever_fee_requests_follow_and_the_list_tells_servers_apart()
    {
        // The first account's user index is also a sample player's on server 4: another player.
        var me = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        // The area check below relies on this index, which the first account of a fresh server
        // receives.
        Assert.Equal("10001", me.UserId);
        var jewels = Num(me.LoginRow[15]);

        Assert.Equal("0", (await me.SendAsync("comsumeserver5winbattleregruby")).Result);
        Assert.Equal("1", (await RegisterAsync(me, 0)).Result);
        // Answer 3 means the player is already registered in this war, even though the second
        // request names another area.
        Assert.Equal("3", (await RegisterAsync(me, 1)).Result);
        foreach (var _ in Enumerable.Range(0, 2))
        {
            // Before the registration the same request got 0; now it answers with the balance, and
            // both rounds must show a single fee of 100 gone.
            Assert.Equal(jewels - 100, Num((await me.RowOfAsync("comsumeserver5winbattleregruby"))[1]));
        }

        var area = await FiveWinAsync(me, "getazitinfo", ("AzitIndex", "0"), ("ServerIndex", "0"));
        var players = area.Rows.Skip(1).Select(r => (r[1], r[5])).ToList();
        // Index and server are compared as a pair, since 10001 alone would not tell the player on
        // server 0 from the sample on server 4.
        Assert.Equal(2, players.Count(p => p == ("10001", "4") || p == ("10001", "0")));
        var map = await FiveWinAsync(me, "getazittableinfo", ("UserIndex", me.UserId), ("ServerIndex", "0"));
        Assert.Equal(("0", "2", "1", "0"), (map.Rows[0][0], map.Rows[0][4], map.Rows[0][5], map.Rows[0][6]));
        // The first row describes the war and is skipped; those after it read area, owner's
        // server, owner's index and nickname, so area 3 belongs to server 2 here.
        Assert.Contains("3`2`9103`Corin", map.Rows.Skip(1).Select(r => string.Join('`', r)));
    }

    [Fact]
    public async Task A_conquest_pays_once_another_servers_reward_is_0_and_the_winning_servers_players_are_paid_once()
    {
        var me = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        // This one count from the login serves every start and end of the test; the counts in the
        // replies are not taken up.
        var count = me.LoginRow[51];

        // War 1: area 0 falls in one battle.
        await RegisterAsync(me, 0);
        // Registered, but the battle period has not begun: the answer is 2 until the clock has
        // moved 60 seconds.
        Assert.Equal("2", (await StartAsync(me, 0, count)).Result);
        _game.Clock.Advance(TimeSpan.FromSeconds(60));
        Assert.Equal("3", (await StartAsync(me, 1, count)).Result);
        Assert.Equal("200", Assert.Single((await StartAsync(me, 0, count)).Rows)[1]);

        // The start's reply lost on the way: a start for the area whose battle was never fought is answered with it.
        Assert.Equal("200", Assert.Single((await StartAsync(me, 0, count)).Rows)[1]);
        // Once registered, this request charges nothing further and just shows the balance, so the
        // difference between before and jewels is the conquest's pay alone.
        var before = Num((await me.RowOfAsync("comsumeserver5winbattleregruby"))[1]);
        var end = await BattleAsync(me, count, 200);
        // One report of 200 brings the area's 200 HP to 0, and the last field marks the conquest.
        Assert.Equal(("0", "200", "0", "1"), (end[1], end[2], end[3], end[4]));
        Assert.Equal("2", (await EndAsync(me, count, 1)).Result);

        // The end the server took pays the conquest (its reply may be lost); the claim pays nothing twice.
        var jewels = Num((await me.RowOfAsync("comsumeserver5winbattleregruby"))[1]);
        Assert.Equal(before + 500, jewels);
        // Area 1 was not conquered by this player, so there is no reward to claim for it.
        Assert.Equal("0", (await RewardAsync(me, 1)).Result);
        Assert.Equal(jewels, Num((await me.RowOfAsync("getserver5winbattlereward", ("AttackAzitIndex", "0"), ("ServerIndex", "0")))[1]));
        Assert.Equal(jewels, Num((await me.RowOfAsync("getserver5winbattlereward", ("AttackAzitIndex", "0"), ("ServerIndex", "0")))[1]));

        // Server 2 won the last war: its reward is not server 0's.
        Assert.Equal("0", (await ServerRewardAsync(me, 2, "1")).Result);

        // War 2 (another fee): area 3 is taken from server 2, so server 0 holds three areas and wins.
        _game.Clock.Advance(TimeSpan.FromSeconds(900));
        // The clock stands at 961 seconds, where registration is open again; 60 more lead into war
        // 2's battle period.
        await RegisterAsync(me, 3);
        _game.Clock.Advance(TimeSpan.FromSeconds(60));
        await StartAsync(me, 3, count);
        Assert.Equal("1", (await BattleAsync(me, count, 300_000, 300_000))[4]);
        _game.Clock.Advance(TimeSpan.FromSeconds(900));
        var map = await FiveWinAsync(me, "getazittableinfo", ("UserIndex", me.UserId), ("ServerIndex", "0"));
        Assert.Equal(("0", "3", "0"), (map.Rows[0][0], map.Rows[0][1], map.Rows[0][4]));
        // War 3 is running by now, as field 1 of the map's first row shows, and the reward is
        // claimed under that number: 2 is refused, 3 is paid, and only once.
        Assert.Equal("0", (await ServerRewardAsync(me, 0, "2")).Result);
        var paid = await ServerRewardAsync(me, 0, "3");
        // Since jewels was read, area 3's conquest added 500, war 2's registration took 100 and
        // the server reward adds 200.
        Assert.Equal(("1", jewels + 500 - 100 + 200), (paid.Result, Num(paid.Rows[0][1])));
        Assert.Equal("0", (await ServerRewardAsync(me, 0, "3")).Result);
    }

    // A battle's reports one second apart, then its end claiming their sum.
    private async Task<string[]> BattleAsync(GameSession s, string count, params double[] reports)
    {
        // The clock moves before each report, so that each has a second of battle behind it. Two
        // reports of 300,000 make the end claim 600,000.
        foreach (var damage in reports)
        {
            _game.Clock.Advance(TimeSpan.FromSeconds(1));
            Assert.Equal("1", (await FiveWinAsync(s, "reportreducehp", ("UserIndex", s.UserId), ("ServerIndex", "0"), ("LastMessageTime", "0"), ("reportAttackPoint", Text(damage)))).Result);
        }

        var end = await EndAsync(s, count, reports.Sum());
        Assert.Equal("1", end.Result);
        return Assert.Single(end.Rows);
    }

    private Task<ParsedReply> RegisterAsync(GameSession s, int area) =>
        FiveWinAsync(s, "regazitattack", ("AttackAzitIndex", Text(area)), ("UserIndex", s.UserId), ("ServerIndex", "0"), ("UserNickName", "anything"));

    private Task<ParsedReply> StartAsync(GameSession s, int area, string count) =>
        FiveWinAsync(s, "startazit", ("StageStartCnt", count), ("AttackAzitIndex", Text(area)), ("UserIndex", s.UserId), ("ServerIndex", "0"));

    private Task<ParsedReply> EndAsync(GameSession s, string count, double damage) =>
        FiveWinAsync(s, "endazit", ("StageStartCnt", count), ("UserIndex", s.UserId), ("ServerIndex", "0"), ("AttackPoint", Text(damage)), ("CurBossHP", "0"));

    private static Task<ParsedReply> RewardAsync(GameSession s, int area) =>
        s.SendAsync("getserver5winbattlereward", ("AttackAzitIndex", Text(area)), ("ServerIndex", "0"));

    private static Task<ParsedReply> ServerRewardAsync(GameSession s, int owner, string war) =>
        s.SendAsync("getserver5winbattleserverreward", ("ServerIndex", "0"), ("OwnerServerIndex", Text(owner)), ("AzitBattleUniqueIndex", war));

    /// <summary>
    /// Builds the full key list itself, login keys included, because the call names its layer and
    /// goes through the server object rather than the session.
    /// </summary>
    private Task<ParsedReply> FiveWinAsync(GameSession s, string command, params (string Key, string? Value)[] keys) =>
        _game.SendAsync(ServerLayer.FiveWin, [("select", command), ("UserID", s.UserId), .. keys, ("UserIDLoginKey", s.UserId), ("LoginKey", s.LoginKey)]);

    private static long Num(string text) => long.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes a double so that areas and damage can share it: area 3 becomes "3" and a sum of
    /// 600,000 becomes "600000".
    /// </summary>
    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
}
