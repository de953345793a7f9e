/*
 * Takes a player without a clan through the private territory war and checks each answer code and
 * the gold after each step. A war runs registration, battle period from 60 seconds on, start, end,
 * and the next war some 900 seconds later; the tests move _game.Clock to get from one to the next.
 * The start count links the calls: a start sends the count held, its reply carries a new one, and
 * an end is taken with either. Gold is followed from the login row through each fee and price, so
 * a step charged twice would show in the next comparison.
 */
using System.Globalization;
using Client.Tests.DevServer.Game;
using DevServer.Game;


namespace Client.Tests.DevServer.Wars;

/// <summary>The dev server's private territory war: anyone registers for the level row's fee, the start charges the price, a conquest makes the owner, whom the area then refuses.</summary>
public sealed class PrivateServerTests : IAsyncLifetime
{
    private SampleGameServer _game = null!;

    public async Task InitializeAsync() => _game = await SampleGameServer.StartAsync(new GameOptions { Veteran = true });

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public async Task A_player_registers_once_for_the_fee_attacks_for_the_price_conquers_and_as_owner_is_refused_3()
    {
        var player = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        // Login fields used here: 0 nickname, 1 user id, 16 gold and 51 the start count.
        var gold = Num(player.LoginRow[16]);
        var (nickname, id) = (player.LoginRow[0], player.LoginRow[1]);

        // Level 40's row: the fee 400, whatever the client sends; one registration a war.
        var registered = await player.RowOfAsync("regprivateazitattack", ("AttackAzitIndex", "0"), ("Fee", "1"));
        Assert.Equal(gold - 400, Num(registered[1]));
        Assert.Equal("2", (await RegisterAsync(player, 2)).Result);
        // Area 8 gets 0 rather than the 2 for a standing registration, so the area is judged
        // first.
        Assert.Equal("0", (await RegisterAsync(player, 8)).Result);

        var map = (await player.SendAsync("getprivateazittableinfo", ("ClanIndex", "-1"))).Rows;
        Assert.Equal(("0", "1", "0", "0"), (map[0][0], map[0][4], map[0][5], map[0][6]));
        // Owned areas read area, owner's id, nickname; area 0 is missing because nobody holds it
        // yet.
        Assert.Equal(["1`3`Cleo", "3`4`Dax"], map.Skip(1).Select(r => string.Join('`', r)));
        var area = (await player.SendAsync("getprivateazitinfo", ("AzitIndex", "0"))).Rows;
        // The player's row has an empty fourth field where the sample's has a clan name, as the
        // player belongs to no clan.
        Assert.Equal(["2`sample-2`Bram`Iron Owls`0`0`150`200", id + "`" + id + "`" + nickname + "``0`0`200`200"], area.Skip(1).Select(r => string.Join('`', r)));

        // The battle period: not on another area, not with a stale count; the price of ten battles' gold.
        Assert.Equal("2", (await StartAsync(player, 0, player.LoginRow[51])).Result);
        _game.Clock.Advance(TimeSpan.FromSeconds(60));
        Assert.Equal("3", (await StartAsync(player, 2, player.LoginRow[51])).Result);
        Assert.Equal("5", (await StartAsync(player, 0, "999")).Result);
        var start = new Client.Net.ReplyRows((await StartAsync(player, 0, player.LoginRow[51])).Payload);
        // Field 2 is the gold after the fee of 400 and the price of 900, and field 3 is the area's
        // HP.
        Assert.Equal((gold - 400 - 900, 200d), (Num(start[0, 2]), Dbl(start[0, 3])));
        // With the battle open, a start sending the new count gets 7. Sending the old count would
        // instead be taken as a retry and answered with the same battle, as the last test shows.
        Assert.Equal("7", (await StartAsync(player, 0, start[0, 1])).Result);

        // The end credits at most a second's cap past the reports; 200 HP fall and the area is the player's.
        _game.Clock.Advance(TimeSpan.FromSeconds(1));
        var end = await player.RowOfAsync("endprivateazit", ("StageStartCnt", start[0, 1]), ("AttackPoint", "1e12"), ("CurBossHP", "0"));
        // No report was sent, so the claim of 1e12 is cut to 50,000. That is the credited damage
        // in field 6 even though the area had only 200 HP; the HP left stops at 0.
        Assert.Equal((0d, 200d, "0", "1", 50_000d), (Dbl(end[2]), Dbl(end[3]), end[4], end[5], Dbl(end[6])));
        Assert.Equal("2", (await player.SendAsync("endprivateazit", ("StageStartCnt", start[0, 1]), ("AttackPoint", "1"), ("CurBossHP", "0"))).Result);
        Assert.Equal("1", (await player.SendAsync("getprivateazittableinfo", ("ClanIndex", "-1"))).Rows[0][6]);

        // The next war: the owner is refused on the area, and another area costs its own row's fee.
        _game.Clock.Advance(TimeSpan.FromSeconds(900));
        map = (await player.SendAsync("getprivateazittableinfo", ("ClanIndex", "-1"))).Rows;
        // The conquest of the last war now shows as ownership: area 0 carries the player's id and
        // nickname.
        Assert.Contains(id + "`" + nickname, map.Where(r => r[0] == "0").Select(r => r[1] + "`" + r[2]));
        Assert.Equal("3", (await RegisterAsync(player, 0)).Result);
        // The balance is exactly the first fee, the price and area 1's fee of 800 below the
        // login's, so the conquest itself brought no gold.
        Assert.Equal(gold - 400 - 900 - 800, Num((await player.RowOfAsync("regprivateazitattack", ("AttackAzitIndex", "1")))[1]));
    }

    [Fact]
    public async Task A_battle_that_outlives_its_war_is_answered_4_and_spends_its_start()
    {
        // The sign-in id is kept because the test logs in to the same account a second time.
        var signIn = SampleGameFixture.NewSignInId();
        var player = await _game.LoginAsync(signIn);
        await player.RowOfAsync("regprivateazitattack", ("AttackAzitIndex", "5"));
        _game.Clock.Advance(TimeSpan.FromSeconds(60));
        var start = new Client.Net.ReplyRows((await StartAsync(player, 5, player.LoginRow[51])).Payload);
        // 901 seconds after the battle period opened, the war is over while the battle is still
        // unfinished.
        _game.Clock.Advance(TimeSpan.FromSeconds(901));

        Assert.Equal("4", (await player.SendAsync("endprivateazit", ("StageStartCnt", start[0, 1]), ("AttackPoint", "10"), ("CurBossHP", "0"))).Result);
        // The late end still moves the count on: if the start answered 6, the next login shows 7,
        // so the account is not stuck in the old battle.
        Assert.Equal(Num(start[0, 1]) + 1, Num((await _game.LoginAsync(signIn)).LoginRow[51]));
    }

    [Fact]
    public async Task A_start_whose_reply_was_lost_is_answered_with_its_battle_and_the_gold_now_paid_once_and_its_end_taken_by_the_held_count()
    {
        var player = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var registered = Num((await player.RowOfAsync("regprivateazitattack", ("AttackAzitIndex", "7")))[1]);
        _game.Clock.Advance(TimeSpan.FromSeconds(60));
        var held = player.LoginRow[51];

        var lost = new Client.Net.ReplyRows((await StartAsync(player, 7, held)).Payload);
        var price = registered - Num(lost[0, 2]);
        // Spending gold between the start and its retry makes the two balances differ, so a reply
        // merely repeated from before would fail the next check. The last field of the purchase
        // row is the gold left.
        var spent = Num((await player.RowOfAsync("buysummonstone", ("productId", "stone_0")))[^1]);
        var retry = await StartAsync(player, 7, held);
        // Battle, count and HP must equal the lost reply's; only field 2 changes, to the gold held
        // now.
        Assert.Equal(("1", $"{lost[0, 0]}`{lost[0, 1]}`{spent.ToString(CultureInfo.InvariantCulture)}`{lost[0, 3]}&"), (retry.Result, retry.Payload));

        // Its end and that end's reply lost too: the held count starts the next battle, for its price, once.
        _game.Clock.Advance(TimeSpan.FromSeconds(5));
        var end = await player.RowOfAsync("endprivateazit", ("StageStartCnt", held), ("AttackPoint", "1"), ("CurBossHP", "0"));
        var nextReply = await StartAsync(player, 7, held);
        var next = new Client.Net.ReplyRows(nextReply.Payload);
        // If the end answered count 7, the next start must answer 8, and the price is taken once
        // more from the gold left after the purchase.
        Assert.Equal((Num(end[1]) + 1, spent - price), (Num(next[0, 1]), Num(next[0, 2])));
        var again = await StartAsync(player, 7, held);
        // The whole payload is the same, gold included, so the repeated start charged nothing.
        Assert.Equal(("1", nextReply.Payload), (again.Result, again.Payload));
    }

    private static Task<ParsedReply> RegisterAsync(GameSession s, int area) =>
        s.SendAsync("regprivateazitattack", ("AttackAzitIndex", Text(area)));

    private static Task<ParsedReply> StartAsync(GameSession s, int area, string count) =>
        s.SendAsync("startprivateazit", ("StageStartCnt", count), ("AttackAzitIndex", Text(area)), ("ClanIndex", "-1"));

    private static long Num(string text) => long.Parse(text, CultureInfo.InvariantCulture);

    private static double Dbl(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
