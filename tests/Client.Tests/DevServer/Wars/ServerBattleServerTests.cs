using System.Globalization;
using Client.Tests.DevServer.Game;
using DevServer;
using DevServer.Game;


namespace Client.Tests.DevServer.Wars;

/// <summary>
/// The dev server's clan server battle: the fee taken once at registration whatever the confirmations, the server
/// reward by the owner's server outside the battle period, and the conquest reward once to the conquering clan.
/// </summary>
public sealed class ServerBattleServerTests : IAsyncLifetime
{
    private SampleGameServer _game = null!;

    public async Task InitializeAsync() => _game = await SampleGameServer.StartAsync(new GameOptions { Veteran = true, ClanMaster = true });

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public async Task The_fee_is_taken_once_at_registration_however_often_or_seldom_it_is_confirmed()
    {
        var (master, code) = await MasterAsync();
        var map = await BattleAsync(master, "getazittableinfo", ("ClanIndex", "1"), ("ServerIndex", "0"));
        Assert.Equal(["0`-1`-1`", "1`0`902`Iron Owls", "2`2`12`Storm Crows"], map.Rows.Skip(1).Select(r => string.Join('`', r)));
        Assert.Equal("0", (await BattleAsync(master, "getazittableinfo", ("ClanIndex", "1"), ("ServerIndex", "3"))).Result);

        Assert.Equal("1", (await RegisterAsync(master, 0, code)).Result);
        Assert.Equal("3", (await RegisterAsync(master, 1, code)).Result);
        foreach (var _ in Enumerable.Range(0, 2))
        {
            Assert.Equal("99700", (await master.RowOfAsync("comsumeserverbattleregruby"))[1]);
        }

        // The area lists the own clan beside the sample of server 1 that has the same clan index.
        var area = await BattleAsync(master, "getazitinfo", ("AzitIndex", "0"), ("ServerIndex", "0"));
        Assert.Equal(["1:1", "1:0"], area.Rows.Skip(1).Select(r => r[1] + ":" + r[10]));

        // A new master takes the clan over: the old one is a plain member now, and the role is the clan book's.
        var successor = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        Assert.Equal("0", (await RegisterAsync(master, 2, code)).Result);
        _game.Clock.Advance(TimeSpan.FromSeconds(60));
        Assert.Equal("2", (await RegisterAsync(successor, 2, code)).Result);
        Assert.Equal("100000", (await successor.RowOfAsync("comsumeserverbattleregruby"))[1]);
    }

    [Fact]
    public async Task The_server_reward_goes_outside_the_battle_period_to_the_owner_s_server_once_and_the_conquest_reward_once_to_the_conqueror()
    {
        var (master, code) = await MasterAsync();
        Assert.Equal("100060", (await ServerRewardAsync(master, 1)).Rows[0][1]);
        Assert.Equal("0", (await ServerRewardAsync(master, 1)).Result);
        Assert.Equal("0", (await ServerRewardAsync(master, 2)).Result);

        await RegisterAsync(master, 0, code);
        _game.Clock.Advance(TimeSpan.FromSeconds(60));
        Assert.Equal("0", (await ServerRewardAsync(master, 0)).Result);
        Assert.Equal("0", (await ConquestAsync(master, 0)).Result);

        var start = await BattleAsync(master, "startazit", ("StageStartCnt", master.LoginRow[51]), ("AttackAzitIndex", "0"), ("ClanIndex", "1"), ("ServerIndex", "0"));
        Assert.Equal(("1", 200d), (start.Result, Dbl(start.Rows[0][1])));

        // The start's reply lost on the way: the start again is answered with the battle never fought.
        var again = await BattleAsync(master, "startazit", ("StageStartCnt", master.LoginRow[51]), ("AttackAzitIndex", "0"), ("ClanIndex", "1"), ("ServerIndex", "0"));
        Assert.Equal((start.Result, start.Payload), (again.Result, again.Payload));
        _game.Clock.Advance(TimeSpan.FromSeconds(5));
        var end = await BattleAsync(master, "endazit", ("StageStartCnt", master.LoginRow[51]), ("ClanIndex", "1"), ("ServerIndex", "0"), ("AttackPoint", "200"), ("CurBossHP", "0"));
        Assert.Equal(("0", "200", "0", "1", "200"), (end.Rows[0][1], end.Rows[0][2], end.Rows[0][3], end.Rows[0][4], end.Rows[0][5]));

        // The end the server took pays the conquest, as its reply alone makes the client claim it; the claim pays nothing twice.
        Assert.Equal("102760", (await master.RowOfAsync("comsumeserverbattleregruby"))[1]);
        Assert.Equal("0", (await ConquestAsync(master, 2)).Result);
        Assert.Equal("1", (await master.SendAsync("endserverbattle", ("AttackPoint", "200"))).Result);
        Assert.Equal("102760", (await ConquestAsync(master, 0)).Rows[0][1]);
        Assert.Equal("102760", (await ConquestAsync(master, 0)).Rows[0][1]);
    }

    private async Task<(GameSession Master, string Code)> MasterAsync()
    {
        var master = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var record = await master.RowOfAsync("myclaninfo", ("ClanIndex", "1"));
        return (master, record[2]);
    }

    private Task<ParsedReply> RegisterAsync(GameSession s, int area, string code) =>
        BattleAsync(s, "regazitattack", ("AttackAzitIndex", Text(area)), ("ClanIndex", "1"), ("ClanSecurityCode", code), ("ServerIndex", "0"),
            ("MemberCnt", "99"), ("UserNickName", "x"), ("ClanName", "Claimed"));

    private static Task<ParsedReply> ServerRewardAsync(GameSession s, int area) =>
        s.SendAsync("getserverbattleserverreward", ("AttackAzitIndex", Text(area)), ("ClanIndex", "1"), ("ServerIndex", "0"), ("OwnerServerIndex", "0"), ("AzitBattleUniqueIndex", "1"));

    private static Task<ParsedReply> ConquestAsync(GameSession s, int area) =>
        s.SendAsync("getserverbattlereward", ("AttackAzitIndex", Text(area)), ("ClanIndex", "1"), ("ServerIndex", "0"));

    private Task<ParsedReply> BattleAsync(GameSession s, string command, params (string Key, string? Value)[] keys) =>
        _game.SendAsync(ServerLayer.ClanBattle, [("select", command), ("UserID", s.UserId), .. keys, ("UserIDLoginKey", s.UserId), ("LoginKey", s.LoginKey)]);

    private static double Dbl(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
