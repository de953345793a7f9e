/*
 * Plays the day dungeon, the sweeps and the friend list against a sample game server that each
 * test starts and disposes for itself. A day dungeon run is a pair of calls: the start returns a
 * new count and the amounts it promises, and the end must send that count back. The tests compare
 * balances before and after to show that the client's claims do not decide what is paid.
 */
using System.Globalization;
using Client.Tests.DevServer.Game;
using DevServer.Game;

namespace Client.Tests.DevServer.Dungeons;

/// <summary>The day dungeon and the sweeps on the dev server: from its own clock, tables and records, never from the client's amounts.</summary>
public sealed class DungeonServerTests : IAsyncLifetime
{
    // The server clock's start is a Friday on the game's clock.
    private const int Today = 5;

    /// <summary>
    /// xUnit creates the class anew for each test, so every test has its own server and a clock at
    /// its start value.
    /// </summary>
    private SampleGameServer _game = null!;

    public async Task InitializeAsync() => _game = await SampleGameServer.StartAsync(new GameOptions { Veteran = true, DrawSeed = 42 });

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public async Task Only_todays_row_starts_and_its_end_is_credited_once_a_loss_up_to_the_promise()
    {
        var s = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        // Field 92 of the login row is the server's weekday; it selects the one day dungeon row
        // open today, 8000 + 5 = 8005.
        Assert.Equal(Text(Today), s.LoginRow[92]);
        // Field 51 is the start count, which the next start has to send unchanged.
        var count = s.LoginRow[51];
        // Row 8000 belongs to another day and gets 2; the next line gets 2 for the right row with
        // a count that is 3 too high.
        Assert.Equal("2", (await s.SendAsync("startdaydungeon", ("StageIndex", "8000"), ("StageStartCnt", count))).Result);
        Assert.Equal("2", (await s.SendAsync("startdaydungeon", ("StageIndex", Text(8000 + Today)), ("StageStartCnt", Text(Num(count) + 3)))).Result);

        var start = await s.RowOfAsync("startdaydungeon", ("StageIndex", Text(8000 + Today)), ("StageStartCnt", count));
        Assert.Equal((Text(8000 + Today), Text(Today)), (start[2], start[7]));
        // These are the promised coins and experience, the ceiling for what the end can pay.
        long coins = Num(start[4]), exp = Num(start[5]);
        Assert.True(coins > 0 && exp > 0);

        // A lost battle claiming more than was promised gets the promise at most.
        var end = await s.RowOfAsync("daydungeonclear", Clear(start[1], clear: 0, coins: coins * 10, exp: 1));
        // This is the balance after the loss, the base for the check on the win below.
        var gold = Num(end[1]);
        Assert.Equal(start[1], end[2]);
        Assert.Equal("0", end[6]);
        // The first end closed the run, so the same count cannot be credited again.
        Assert.Equal("0", (await s.SendAsync("daydungeonclear", Clear(start[1], clear: 0, coins: 1, exp: 1))).Result);

        // The next start sends the count that the previous start returned.
        var again = await s.RowOfAsync("startdaydungeon", ("StageIndex", Text(8000 + Today)), ("StageStartCnt", start[1]));
        var won = await s.RowOfAsync("daydungeonclear", Clear(again[1], clear: 1, coins: 999_999, exp: 999_999));
        // The win claims 999,999 but adds exactly the promise. The sum uses the first run's coins,
        // so it also relies on both starts promising the same amount.
        Assert.Equal(gold + coins, Num(won[1]));
    }

    [Theory]
    [InlineData("0", "1", "a count of 0")]
    [InlineData("101", "1", "more than 100 sweeps")]
    [InlineData("1", "8000", "a day dungeon row")]
    [InlineData("1", "4000", "a stage never cleared")]
    [InlineData("x", "1", "a count that is no number")]
    public async Task A_sweep_the_server_cannot_verify_gets_0(string count, string stage, string why)
    {
        var s = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var reply = await s.SendAsync("startsotang", ("SotangCnt", count), ("StageIndex", stage));
        // The reason is no part of the check; it only names the row when the test fails.
        Assert.True(reply.Result == "0", why);
    }

    [Fact]
    public async Task A_sweep_pays_count_times_the_stage_for_20_jewels_each()
    {
        var s = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var jewels = Num(s.LoginRow[15]);
        var one = await s.RowOfAsync("startsotang", ("SotangCnt", "1"), ("StageIndex", "1"));
        var ten = await s.RowOfAsync("startsotang", ("SotangCnt", "10"), ("StageIndex", "1"));

        // One sweep costs 20 jewels and the ten after it 200, so the second balance is 220 below
        // the start.
        Assert.Equal(("1", jewels - 20, jewels - 220), (ten[1], Num(one[5]), Num(ten[5])));
        // Ten sweeps pay exactly ten times one sweep, with no variation between them.
        Assert.Equal((Num(one[2]) * 10, Num(one[3]) * 10), (Num(ten[2]), Num(ten[3])));
        // Fields 9 and 10 are parallel comma lists, one count for each entry, and each count
        // equals the number of sweeps.
        Assert.Equal(ten[9].Split(',').Length, ten[10].Split(',').Length);
        Assert.All(ten[10].Split(','), c => Assert.Equal("10", c));
    }

    [Fact]
    public async Task The_friend_list_holds_the_veterans_sample_friends_and_unknown_ids_get_2()
    {
        var s = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var friends = await s.SendAsync("otheruserinfo", ("OtherUserIDArray", ""), ("ClanIndex", "-1"), ("FriendType", "0"));
        Assert.Equal(["sample-1", "sample-2", "sample-3"], friends.Rows.Select(r => r[0]));

        Assert.Equal("1", (await s.SendAsync("addfriend", ("FriendID", "sample-9"))).Result);
        Assert.Equal("1", (await s.SendAsync("removefriend", ("FriendID", "sample-1"))).Result);
        var now = await s.SendAsync("otheruserinfo", ("OtherUserIDArray", ""), ("ClanIndex", "-1"), ("FriendType", "0"));
        Assert.Equal(["sample-2", "sample-3", "sample-9"], now.Rows.Select(r => r[0]));

        // Both get 2: the first id is unknown, and the second was removed a moment ago and is no
        // friend any more.
        Assert.Equal(("2", "2"), (
            (await s.SendAsync("addfriend", ("FriendID", "nobody"))).Result,
            (await s.SendAsync("removefriend", ("FriendID", "sample-1"))).Result));
    }

    /// <summary>
    /// Builds the fields of a day dungeon end. The count must be the one the start returned; coins
    /// and exp are merely the client's claim, which the tests inflate on purpose.
    /// </summary>
    private static (string, string?)[] Clear(string count, int clear, long coins, long exp) =>
    [
        ("MonsterLevel", "1050"), ("StageStartCnt", count), ("CurBattleRating", "0"), ("ItemDropCnt", "1,1,0,0"),
        ("DropCoinCnt", Text(coins)), ("ExpValue", Text(exp)), ("isClear", Text(clear)), ("StageIndex", Text(8000 + Today)), ("CurSelectedChar", ""),
    ];

    private static long Num(string text) => long.Parse(text, CultureInfo.InvariantCulture);

    private static string Text(long value) => value.ToString(CultureInfo.InvariantCulture);
}
