/*
 * Plays raids against the dev server through startraid, endraid, raidinfo and resetraid, and
 * checks what each reply says about gold, jewels, bosses and friends. A raid's end must carry the
 * count its start returned and name the same boss, and a win is accepted here after the clock has
 * moved 60 s. Boss states come as a list of five, in which the first entry belongs to boss 1.
 * Refusals are proved harmless by sending a valid request straight after them.
 */
using System.Globalization;
using Client.Tests.DevServer.Game;
using DevServer.Game;

namespace Client.Tests.DevServer.Raid;

/// <summary>The raid on the dev server: bosses, friends and prices from its own records; a claim it cannot verify gets "0" and changes nothing.</summary>
public sealed class RaidServerTests : IAsyncLifetime
{
    private SampleGameServer _game = null!;

    /// <summary>
    /// The first test's friends sample-1 to sample-3 and the 1000-jewel reset are exercised on this
    /// veteran account; the price test starts a second server with default options for a smaller
    /// purse.
    /// </summary>
    public async Task InitializeAsync() => _game = await SampleGameServer.StartAsync(new GameOptions { Veteran = true, DrawSeed = 42 });

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Theory]
    [InlineData("9", "", "a boss the table lacks")]
    [InlineData("1", "sample-9,", "a friend who is not the account's")]
    [InlineData("1", "sample-1,sample-1,", "a friend named twice")]
    [InlineData("1", "sample-1,sample-2,sample-3,sample-1,", "more than three")]
    [InlineData("x", "", "a boss that is no number")]
    public async Task A_start_the_server_cannot_verify_gets_0_and_moves_no_count(string boss, string friends, string why)
    {
        var s = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var count = s.LoginRow[51];
        var reply = await s.SendAsync("startraid", ("StageStartCnt", count), ("RaidBossIndex", boss), ("UsedFriendList", friends));
        Assert.True(reply.Result == "0", why);
        // The same count is still good after the refusal, which shows the refused start did not
        // use it up.
        Assert.Equal("1", (await s.SendAsync("startraid", ("StageStartCnt", count), ("RaidBossIndex", "1"), ("UsedFriendList", ""))).Result);
    }

    [Fact]
    public async Task A_won_raid_pays_the_bosss_gold_and_a_weapon_and_the_boss_and_friends_stay_used_until_the_reset()
    {
        var s = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var info = await s.RowOfAsync("raidinfo");
        Assert.Equal(("", "0,0,0,0,0"), (info[1], info[2]));

        var start = await s.RowOfAsync("startraid", ("StageStartCnt", s.LoginRow[51]), ("RaidBossIndex", "1"), ("UsedFriendList", "sample-1,sample-2,"));
        Assert.Equal("sample-1,sample-2,", start[2]);
        // Boss 2 was not the one started, so this end is refused, yet the raid stays open and the
        // right end below still succeeds.
        Assert.Equal("0", (await s.SendAsync("endraid", ("StageStartCnt", start[1]), ("RaidBossIndex", "2"), ("isWin", "1"))).Result);
        _game.Clock.Advance(TimeSpan.FromSeconds(60));
        var end = await s.RowOfAsync("endraid", ("StageStartCnt", start[1]), ("RaidBossIndex", "1"), ("isWin", "1"));
        // The first boss's state turns to 1 for a win. Field 5 is the weapon won, zero or above,
        // where a loss gives -1.
        Assert.Equal((start[1], "1,0,0,0,0", "1"), (end[1], end[3], end[4]));
        Assert.True(Num(end[2]) > Num(s.LoginRow[16]) && Num(end[5]) >= 0);
        Assert.Equal("0", (await s.SendAsync("endraid", ("StageStartCnt", start[1]), ("RaidBossIndex", "1"), ("isWin", "1"))).Result);

        // The beaten boss and the used friends are refused; another boss with the third friend starts.
        Assert.Equal("0", (await s.SendAsync("startraid", ("StageStartCnt", end[1]), ("RaidBossIndex", "1"), ("UsedFriendList", ""))).Result);
        Assert.Equal("0", (await s.SendAsync("startraid", ("StageStartCnt", end[1]), ("RaidBossIndex", "2"), ("UsedFriendList", "sample-1,"))).Result);
        var second = await s.RowOfAsync("startraid", ("StageStartCnt", end[1]), ("RaidBossIndex", "2"), ("UsedFriendList", "sample-3,"));
        _game.Clock.Advance(TimeSpan.FromSeconds(60));
        var lost = await s.RowOfAsync("endraid", ("StageStartCnt", second[1]), ("RaidBossIndex", "2"), ("isWin", "0"));
        // A loss marks boss 2 with state 2, gives no weapon and leaves the gold where the first
        // raid's win put it.
        Assert.Equal(("1,2,0,0,0", "-1", end[2]), (lost[3], lost[5], lost[2]));

        var jewels = Num(s.LoginRow[15]);
        var reset = await s.RowOfAsync("resetraid");
        // Neither raid changed the jewels, so the balance from the login is still the one the
        // price is taken from.
        Assert.Equal(jewels - 1000, Num(reset[1]));
        info = await s.RowOfAsync("raidinfo");
        Assert.Equal(("", "0,0,0,0,0"), (info[1], info[2]));
    }

    [Fact]
    public async Task A_win_claimed_at_once_is_refused_and_the_reset_needs_1000_jewels()
    {
        var s = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var start = await s.RowOfAsync("startraid", ("StageStartCnt", s.LoginRow[51]), ("RaidBossIndex", "1"), ("UsedFriendList", ""));
        // The clock has not moved since the start, so a win at this point cannot have been fought.
        Assert.Equal("0", (await s.SendAsync("endraid", ("StageStartCnt", start[1]), ("RaidBossIndex", "1"), ("isWin", "1"))).Result);

        await using var plain = await SampleGameServer.StartAsync(new GameOptions());
        var poor = await plain.LoginAsync(SampleGameFixture.NewSignInId());
        var resets = 0;
        // Resets are bought until one is refused. Integer division gives the expected number: 2999
        // jewels, for example, would pay for two and leave 999. No raid is fought first, so a
        // reset is sold even when there is nothing to clear.
        while ((await poor.SendAsync("resetraid")).Result == "1")
        {
            resets++;
        }

        Assert.Equal(Num(poor.LoginRow[15]) / 1000, resets);
    }

    private static long Num(string text) => long.Parse(text, CultureInfo.InvariantCulture);
}
