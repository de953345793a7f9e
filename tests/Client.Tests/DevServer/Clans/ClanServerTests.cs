/*
 * Checks what clan and mail commands charge, return and refuse. ClanServerTests starts veterans
 * without a clan, who found one, apply to one or send mail; DevClanServerTests starts a player who
 * is already a member of clan 1. Balances are followed from reply to reply: the login row holds
 * rubies in column 15 and gold in column 16, and the paying replies read here carry the new total
 * in column 1. Codes depend on the command, so the same 4 can answer a refused name, a second
 * founding or a reward already taken.
 */
using Client.Tests.DevServer.Game;
using DevServer.Game;

namespace Client.Tests.DevServer.Clans;

/// <summary>The dev server's clans for a veteran without one: founding, the officer's code, donations, the day reward and leaving.</summary>
public sealed class ClanServerTests : IAsyncLifetime
{
    private SampleGameServer _game = null!;

    public async Task InitializeAsync() => _game = await SampleGameServer.StartAsync(new GameOptions { Veteran = true });

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public async Task A_founder_pays_500000_for_a_free_name_and_becomes_master_with_the_code()
    {
        var founder = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var gold = long.Parse(founder.LoginRow[16], System.Globalization.CultureInfo.InvariantCulture);

        var made = await founder.RowOfAsync("createclan", ("UserNickName", "Impostor"), ("ClanName", "Lions"), ("VerCheck12", "check"));
        // Column 2 of the record is the officer's code, which is not 0 for a master, and column 7
        // is the master's id. The nickname claimed in the request must not appear in column 8.
        var record = await founder.RowOfAsync("myclaninfo", ("ClanIndex", made[0]));

        Assert.Equal(gold - 500000, long.Parse(made[1], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal((made[0], "Lions", founder.UserId), (record[0], record[1], record[7]));
        Assert.NotEqual("0", record[2]);
        Assert.NotEqual("Impostor", record[8]);
        var other = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        // Names are compared without case, so LIONS clashes with Lions even for another player.
        // The founder then gets the same 4 for a free name, as they already have a clan.
        Assert.Equal("4", (await other.SendAsync("createclan", ("UserNickName", "x"), ("ClanName", "LIONS"), ("VerCheck12", "check"))).Result);
        Assert.Equal("4", (await founder.SendAsync("createclan", ("UserNickName", "x"), ("ClanName", "Tigers"), ("VerCheck12", "check"))).Result);

        Assert.Equal("0", (await founder.SendAsync("changeclannotice", ("ClanIndex", made[0]), ("Message", "Hi"), ("ClanSecurityCode", "1"))).Result);
        Assert.Equal("0", (await founder.SendAsync("changeclannotice", ("ClanIndex", made[0]), ("Message", "a\nb"), ("ClanSecurityCode", record[2]))).Result);
        var notice = await founder.RowOfAsync("changeclannotice", ("ClanIndex", made[0]), ("Message", "Welcome"), ("ClanSecurityCode", record[2]));
        Assert.Equal("Welcome", notice[0]);
    }

    /// <summary>
    /// The second name is 13 characters long, and the last is refused for its backtick; they get
    /// the same 4 as a taken name.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("ThirteenChars")]
    [InlineData("a`b")]
    public async Task A_name_that_is_empty_too_long_or_breaks_a_column_is_refused(string name)
    {
        var founder = await _game.LoginAsync(SampleGameFixture.NewSignInId());

        Assert.Equal("4", (await founder.SendAsync("createclan", ("UserNickName", "x"), ("ClanName", name), ("VerCheck12", "check"))).Result);
    }

    [Fact]
    public async Task Donations_raise_the_points_and_level_and_the_day_reward_is_once_a_day()
    {
        var founder = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var made = await founder.RowOfAsync("createclan", ("UserNickName", "x"), ("ClanName", "Gibu"), ("VerCheck12", "check"));

        string[] gift = [];
        for (var i = 0; i < 10; i++)
        {
            gift = await founder.RowOfAsync("clangibu", ("ClanIndex", made[0]));
        }

        // made[1] is the gold left after founding. The ten donations take 100000 from it in all
        // and bring the clan to 100 points and level 2.
        Assert.Equal((long.Parse(made[1], System.Globalization.CultureInfo.InvariantCulture) - 100000).ToString(System.Globalization.CultureInfo.InvariantCulture), gift[1]);
        Assert.Equal(("100", "2"), (gift[2], gift[3]));
        var reward = await founder.RowOfAsync("getclanreward", ("ClanIndex", made[0]));
        Assert.Equal(long.Parse(gift[1], System.Globalization.CultureInfo.InvariantCulture) + 20000, long.Parse(reward[1], System.Globalization.CultureInfo.InvariantCulture));
        // The second claim on one day gets 4; moving the clock a full day makes the reward
        // claimable again, with no new login.
        Assert.Equal("4", (await founder.SendAsync("getclanreward", ("ClanIndex", made[0]))).Result);
        _game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal("1", (await founder.SendAsync("getclanreward", ("ClanIndex", made[0]))).Result);
    }

    [Fact]
    public async Task The_list_keeps_the_points_order_a_search_is_a_plain_case_blind_substring_and_joins_are_counted()
    {
        var player = await _game.LoginAsync(SampleGameFixture.NewSignInId());

        var list = await player.SendAsync("getclanlist");
        Assert.True(list.Rows.Count >= 6);
        // Points are in column 4 and are parsed before sorting, since as text 90 would come before
        // 100.
        Assert.Equal([.. list.Rows.Select(r => int.Parse(r[4], System.Globalization.CultureInfo.InvariantCulture)).OrderDescending()],
            list.Rows.Select(r => int.Parse(r[4], System.Globalization.CultureInfo.InvariantCulture)));
        var now = Math.Truncate((double)SampleGameServer.Start.ToUnixTimeSeconds());
        // These two clans sit on either side of the one-day mark, at exactly 86400 s and one
        // second past it. The clock has not been advanced, so the start time is still now.
        Assert.Contains(list.Rows, r => r[1] == "Quiet Pines" && now - double.Parse(r[6], System.Globalization.CultureInfo.InvariantCulture) == 86400);
        Assert.Contains(list.Rows, r => r[1] == "Old Embers" && now - double.Parse(r[6], System.Globalization.CultureInfo.InvariantCulture) == 86401);
        Assert.Contains(list.Rows, r => r[8] != "-1");

        var found = await player.SendAsync("searchclanlist", ("ClanName", "iron"));
        Assert.Equal(["Iron Owls"], found.Rows.Select(r => r[1]));
        // As a regular expression .* would match any name; the -2 shows that it is searched as
        // plain text.
        Assert.Equal("-2", (await player.SendAsync("searchclanlist", ("ClanName", ".*"))).Result);

        var join = await player.RowOfAsync("addwantclanmember", ("WantClanIndex", "902"));
        Assert.Equal("Iron Owls", join[0]);
        Assert.Equal("12", (await player.SendAsync("addwantclanmember", ("WantClanIndex", "902"))).Result);
    }

    [Fact]
    public async Task A_mail_goes_to_a_known_player_and_its_gift_leaves_the_senders_rubies()
    {
        var sender = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var jewels = int.Parse(sender.LoginRow[15], System.Globalization.CultureInfo.InvariantCulture);

        var sent = await sender.RowOfAsync("sendmail", ("FriendUserID", "sample-2"), ("Message", "hello"), ("PresentJewelCnt", "10"));

        Assert.Equal((jewels - 10).ToString(System.Globalization.CultureInfo.InvariantCulture), sent[1]);
        // An unknown receiver, a negative gift and a gift beyond the balance are refused. Taking
        // -1 away would otherwise add a ruby to the sender.
        Assert.Equal("0", (await sender.SendAsync("sendmail", ("FriendUserID", "nobody"), ("Message", "hello"), ("PresentJewelCnt", "0"))).Result);
        Assert.Equal("0", (await sender.SendAsync("sendmail", ("FriendUserID", "sample-2"), ("Message", "hello"), ("PresentJewelCnt", "-1"))).Result);
        Assert.Equal("0", (await sender.SendAsync("sendmail", ("FriendUserID", "sample-2"), ("Message", "hello"), ("PresentJewelCnt", "99999999"))).Result);
    }
}

/// <summary>A member of the dev clan: no code, the chat after a time, and a master who may not leave members behind.</summary>
public sealed class DevClanServerTests : IAsyncLifetime
{
    private SampleGameServer _game = null!;

    public async Task InitializeAsync() => _game = await SampleGameServer.StartAsync(new GameOptions { ClanMember = true });

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public async Task A_member_reads_the_own_clan_whatever_it_names_without_the_code()
    {
        var member = await _game.LoginAsync(SampleGameFixture.NewSignInId());

        // The request names clan 903 but the row is clan 1's: for a member the server answers from
        // their own clan. The code reads 0 for a player who is no officer.
        var row = await member.RowOfAsync("myclaninfo", ("ClanIndex", "903"));
        var chat = await member.SendAsync("getclanchat", ("ClanIndex", "1"), ("LastMessageTime", "0"));
        // Rows come newest first, so the last one is the oldest. Polling from its time leaves it
        // out, and only the newer of the two remains.
        var later = await member.SendAsync("getclanchat", ("ClanIndex", "1"), ("LastMessageTime", chat.Rows[^1][1]));

        Assert.Equal(("1", "Dev Clan", "0"), (row[0], row[1], row[2]));
        Assert.NotEqual("", row[14]);
        Assert.Equal(2, chat.Rows.Count);
        Assert.Single(later.Rows);
        Assert.Equal("1", member.LoginRow[8]);
        Assert.Equal("0", (await member.SendAsync("changeclannotice", ("ClanIndex", "1"), ("Message", "Mine"), ("ClanSecurityCode", "0"))).Result);
        Assert.Equal("0", (await member.SendAsync("addwantclanmember", ("WantClanIndex", "902"))).Result);

        Assert.Equal("1", (await member.SendAsync("leaveclan", ("ClanIndex", "1"))).Result);
        // Out of the clan the index counts: asking for clan 1 gets 4, while -1, the value for no
        // clan, succeeds with an empty payload.
        Assert.Equal("4", (await member.SendAsync("myclaninfo", ("ClanIndex", "1"))).Result);
        var none = await member.SendAsync("myclaninfo", ("ClanIndex", "-1"));
        Assert.Equal(("1", ""), (none.Result, none.Payload));
    }
}
