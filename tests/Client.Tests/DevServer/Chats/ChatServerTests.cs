/*
 * Sends chat commands to a sample game server and checks the reply codes and rows. xUnit builds a
 * new instance for each test case, so InitializeAsync gives each one its own server, and lines or
 * mutes do not carry over. A session's own SendAsync reaches the main layer, while FiveWin sends
 * to the other layer with the same login. Normal chat rows hold the writer's id, the time and the
 * text in columns 0, 1 and 2, newest first. Expected times are read from the game's clock, which
 * the tests advance themselves.
 */
using System.Globalization;
using Client.Tests.DevServer.Game;
using DevServer;
using DevServer.Game;

namespace Client.Tests.DevServer.Chats;

/// <summary>The dev server's chats: lines checked against the sender's records, the day's rows, clans, mutes and the sample talk.</summary>
public sealed class ChatServerTests : IAsyncLifetime
{
    /// <summary>
    /// A session's clan index, read from the login reply and sent back as ClanIndex, so the tests
    /// need not know the server's number for the clan.
    /// </summary>
    private const int LoginColumnOfClan = 2;

    private SampleGameServer _game = null!;

    public async Task InitializeAsync() => _game = await SampleGameServer.StartAsync(new GameOptions { ExistingNickname = "Tester", ClanMember = true });

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Theory]
    [InlineData("0", "Tester: hi", "1")]
    [InlineData("0", "Tester : hi", "1")]
    [InlineData("0", "Mallory: hi", "0")]
    [InlineData("0", "Tester: ", "0")]
    [InlineData("3", "[Ch.3] Tester: hi", "1")]
    [InlineData("3", "Tester: hi", "0")]
    [InlineData("3", "[Ch.4] Tester: hi", "0")]
    [InlineData("x", "Tester: hi", "0")]
    public async Task A_normal_line_must_start_with_the_sender_s_own_name_and_channel(string channel, string message, string result)
    {
        var me = await _game.LoginAsync(SampleGameFixture.NewSignInId());

        Assert.Equal(result, (await me.SendAsync("addnormalchat", ("Channel", channel), ("Message", message))).Result);

        // "x" is no channel number, so channel 0 is polled instead, to show that the refused line
        // did not land there.
        var rows = (await me.SendAsync("getnormalchat", ("LastMessageTime", "0"), ("Channel", channel == "x" ? "0" : channel))).Rows;
        // Checked both ways: an accepted line must be stored unchanged under the sender's id, and
        // a refused one must not show up.
        Assert.Equal(result == "1", rows.Any(r => r[0] == me.UserId && r[2] == message));
    }

    [Fact]
    public async Task The_day_s_rows_come_newest_first_per_channel_with_the_ticker_s_event_flag()
    {
        var me = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var now = Seconds();
        // The overlong line is refused, so it must not add to the three common rows counted below.
        Assert.Equal("0", (await me.SendAsync("addnormalchat", ("Channel", "0"), ("Message", "Tester: " + new string('a', 200)))).Result);

        var common = (await me.SendAsync("getnormalchat", ("LastMessageTime", Num(now - 86400)), ("Channel", "0"))).Rows;
        var three = (await me.SendAsync("getnormalchat", ("LastMessageTime", Num(now - 86400)), ("Channel", "3"))).Rows;
        var ticker = (await me.SendAsync("getnormalchat2", ("LastMessageTime", Num(now - 86400)), ("Channel", "0"))).Rows;
        // The newest row's own time is the lower bound here, and that row must not come again: a
        // poll returns only lines later than LastMessageTime.
        var later = (await me.SendAsync("getnormalchat", ("LastMessageTime", common[0][1]), ("Channel", "0"))).Rows;

        Assert.Equal(3, common.Count);
        Assert.Equal(common.Select(r => long.Parse(r[1], CultureInfo.InvariantCulture)).OrderDescending(), common.Select(r => long.Parse(r[1], CultureInfo.InvariantCulture)));
        Assert.Contains(common, r => r[2].Contains("[b]", StringComparison.Ordinal));
        Assert.Contains(common, r => r[2].Contains("[00ff00]", StringComparison.Ordinal));
        Assert.StartsWith("[Ch.3] ", Assert.Single(three)[2], StringComparison.Ordinal);
        Assert.All(ticker, r => Assert.Equal("1", r[3]));
        Assert.Empty(later);
    }

    [Fact]
    public async Task A_sample_player_writes_in_the_common_channel_every_30_s()
    {
        var me = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var now = Seconds();

        // 61 s passes the lines due at 30 and 60 s but not one at 90 s, so exactly two rows come,
        // the later first.
        _game.Clock.Advance(TimeSpan.FromSeconds(61));
        var rows = (await me.SendAsync("getnormalchat", ("LastMessageTime", Num(now)), ("Channel", "0"))).Rows;

        Assert.Equal([Num(now + 60), Num(now + 30)], rows.Select(r => r[1]));
    }

    [Theory]
    [InlineData("-1")]
    [InlineData("902")]
    public async Task Another_clan_s_poll_has_no_rows_and_its_add_is_refused(string clan)
    {
        var me = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var own = me.LoginRow[LoginColumnOfClan];

        var poll = await me.SendAsync("getclanchat", ("ClanIndex", clan), ("LastMessageTime", "0"));
        var add = await me.SendAsync("addclanchat", ("Message", "[Clan] Tester: hi"), ("ClanIndex", clan));
        var mine = await me.SendAsync("addclanchat", ("Message", "[Clan] Tester: hi"), ("ClanIndex", own));
        var forged = await me.SendAsync("addclanchat", ("Message", "[Clan] Boss: hi"), ("ClanIndex", own));
        var ownRows = (await me.SendAsync("getclanchat2", ("ClanIndex", own), ("LastMessageTime", "0"))).Rows;

        Assert.Equal(("1", 0), (poll.Result, poll.Rows.Count));
        Assert.Equal(("0", "1", "0"), (add.Result, mine.Result, forged.Result));
        // Row 0 is the newest, so the forged line sent after this one was not stored. Clan rows
        // carry the clan index in column 0, where normal rows carry the writer's id.
        Assert.Equal("[Clan] Tester: hi", ownRows[0][2]);
        Assert.All(ownRows, r => Assert.Equal(own, r[0]));
    }

    [Fact]
    public async Task A_mute_is_the_asker_s_alone_once_and_only_for_a_writer_of_the_day()
    {
        var me = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var other = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        // The writer comes from the sample talk; the second session has written nothing, which is
        // why muting it gets 0 below.
        var rows = (await me.SendAsync("getnormalchat", ("LastMessageTime", "0"), ("Channel", "0"))).Rows;
        var writer = rows[0][0];

        var first = await me.SendAsync("banchat", ("BanUserID", writer));
        var second = await me.SendAsync("banchat", ("BanUserID", writer));
        var silent = await me.SendAsync("banchat", ("BanUserID", other.UserId));
        var mine = (await me.SendAsync("getnormalchat", ("LastMessageTime", "0"), ("Channel", "0"))).Rows;
        var theirs = (await other.SendAsync("getnormalchat", ("LastMessageTime", "0"), ("Channel", "0"))).Rows;

        // 1 is a new mute, 2 a repeated one and 0 a player without a line.
        Assert.Equal(("1", "2", "0"), (first.Result, second.Result, silent.Result));
        Assert.Equal(writer, Assert.Single(first.Rows)[0]);
        Assert.DoesNotContain(mine, r => r[0] == writer);
        Assert.Contains(theirs, r => r[0] == writer);
    }

    [Fact]
    public async Task The_server_chat_takes_the_session_s_own_server_name_and_mutes_on_its_own_layer()
    {
        var me = await _game.LoginAsync(SampleGameFixture.NewSignInId());

        var own = await FiveWin(me, "addserverchat", ("Channel", "3"), ("Message", "[Server 1][Ch.3] Tester: hi"));
        var forged = await FiveWin(me, "addserverchat", ("Channel", "0"), ("Message", "[Server 2] Tester: hi"));
        var rows = (await FiveWin(me, "getserverchat", ("LastMessageTime", "0"), ("Channel", "0"))).Rows;
        var three = (await FiveWin(me, "getserverchat", ("LastMessageTime", "0"), ("Channel", "3"))).Rows;
        // This mute goes first: if the layers shared their mutes, the same id on the main layer
        // would then get 2, not the expected 0.
        var ban = await FiveWin(me, "banchat", ("BanUserID", rows[0][0]));
        var mainBan = await me.SendAsync("banchat", ("BanUserID", rows[0][0]));

        Assert.Equal(("1", "0"), (own.Result, forged.Result));
        Assert.Equal(4, rows.Count);
        Assert.Equal("[Server 1][Ch.3] Tester: hi", Assert.Single(three)[2]);
        Assert.Equal(("1", "0"), (ban.Result, mainBan.Result));
    }

    private static string Num(long value) => value.ToString(CultureInfo.InvariantCulture);

    private long Seconds() => _game.Clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// Builds the request by hand because the session's SendAsync goes to the main layer. The user
    /// id is sent twice, as UserID and UserIDLoginKey, around the command's own keys.
    /// </summary>
    private Task<ParsedReply> FiveWin(GameSession s, string command, params (string Key, string? Value)[] keys) =>
        _game.SendAsync(ServerLayer.FiveWin, [("select", command), ("UserID", s.UserId), .. keys, ("UserIDLoginKey", s.UserId), ("LoginKey", s.LoginKey)]);
}
