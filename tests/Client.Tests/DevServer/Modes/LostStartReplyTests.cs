using System.Globalization;
using Client.Tests.DevServer.Campaign;
using Client.Tests.DevServer.Game;
using DevServer.Game;

namespace Client.Tests.DevServer.Modes;

/// <summary>
/// A battle start whose reply is lost on the way (the server took it, the client holds its old count): the retry
/// is answered with that battle and the account's totals now and charges nothing, the end is taken by either count
/// once, a count older than the end's is refused unless the end came with it too (its reply the only one that could
/// tell the new count), and the next start starts. The lost end arriving again unchanged once the next battle has
/// started is answered with its own reply and ends nothing.
/// </summary>
public sealed class LostStartReplyTests : IAsyncLifetime
{
    private const string DevClan = "1";
    private const int Today = 5;

    // The sign-in row's jewels, medals and raid tickets.
    private const int Jewels = 15;
    private const int Medals = 21;
    private const int RaidTickets = 57;

    private static readonly Dictionary<string, BattleShape> Shapes = new BattleShape[]
    {
        new("campaign", "startstage", (s, c, _) => StageBattles.StartKeys(s, 1, c), "stageclear", (s, c, _) => StageBattles.EndKeys(s, 1, c, 1), EndCount: 2)
        {
            Totals = [(6, RaidTickets)],
        },
        new("day dungeon", "startdaydungeon", (_, c, _) => [("StageIndex", Text(8000 + Today)), ("StageStartCnt", c)], "daydungeonclear", (_, c, _) => DayClear(c), EndCount: 2)
        {
            Totals = [(6, RaidTickets)],
        },
        new("log bridge", "startlogbridge", (_, c, _) => [("StageStartCnt", c), ("VerCheck12", "check"), ("VerCheck13", "check")], "endlogbridge",
            (_, c, n) => [("AttackIndex", Text(n)), ("EnemyMaxBR", "1"), ("StageStartCnt", c), ("isWin", "1")])
        {
            Setup = PickRivalAsync,
            Spend = async s => [(2, (await s.RowOfAsync("resetlogbridgeattackcnt"))[2])],
        },
        new("PvP", "startpvp", (_, c, _) => [("StageStartCnt", c)], "endpvp", (_, c, _) => [("StageStartCnt", c), ("isWin", "1"), ("iLevelIndex", "8"), ("CurSelectedChar", "")]) { CoolDown = 1800 },
        new("raid", "startraid", (_, c, n) => [("StageStartCnt", c), ("RaidBossIndex", Text(1 + n)), ("UsedFriendList", n == 0 ? "sample-1," : "")], "endraid",
            (_, c, n) => [("StageStartCnt", c), ("RaidBossIndex", Text(1 + n)), ("isWin", "1")])
        {
            // The reset gives back the friend the lost start used.
            Spend = async s =>
            {
                await s.RowOfAsync("resetraid");
                return [(2, string.Empty)];
            },
        },
        new("test tower", "starttesttower", (_, c, _) => Ranked(c), "endtesttower", (_, c, _) => TowerEnd(c)) { Totals = [(2, Jewels)] },
        new("infinity dungeon", "startinfinitydungeon", (_, c, _) => Ranked(c), "endinfinitydungeon", (_, c, _) => Damage(c, "AttackPoint")) { Totals = [(2, Jewels)] },
        new("max DPS", "startmaxdpsbattle", (_, c, _) => Ranked(c), "endmaxdpsbattle", (_, c, _) => Damage(c, "MaxDPS")) { Totals = [(2, Jewels)] },
        new("average DPS", "startavgdpsbattle", (_, c, _) => Ranked(c), "endavgdpsbattle", (_, c, _) => Damage(c, "AvgDPS")) { Totals = [(2, Jewels)] },
        new("world boss", "startworldboss", (_, c, _) => Ranked(c), "endworldboss", (_, c, _) => Damage(c, "AttackPoint")) { Totals = [(2, Jewels)] },
        new("guild boss", "startguildboss", (_, c, _) => [("StageStartCnt", c), ("ClanIndex", DevClan)], "endguildboss",
            (_, c, _) => [("StageStartCnt", c), ("ClanIndex", DevClan), ("AttackPoint", "1000"), ("CurBossHP", "0")])
        {
            Totals = [(4, Medals)],
            Spend = async s => [(2, (await s.RowOfAsync("addguildbosstrycnt", ("ClanIndex", DevClan)))[2])],
        },
        new("ruby dungeon", "startrubydungeon", (_, _, _) => [("ClanIndex", DevClan)], "rubydungeonclear",
            (_, _, _) => [("ClanIndex", DevClan), ("isClear", "1"), ("StageIndex", "77")], EndCount: null)
        {
            Totals = [(1, Medals)],
        },
    }.ToDictionary(s => s.Name);

    private static readonly SampleTables Tables = SampleTables.Load(SampleTables.DefaultDirectory);

    private SampleGameServer _game = null!;

    public static TheoryData<string, bool> Cases()
    {
        var data = new TheoryData<string, bool>();
        foreach (var name in Shapes.Keys)
        {
            data.Add(name, true);
            if (Shapes[name].EndCount is not null)
            {
                data.Add(name, false);
            }
        }

        return data;
    }

    public static TheoryData<string, int> Counted()
    {
        var data = new TheoryData<string, int>();
        foreach (var name in Shapes.Keys.Where(n => Shapes[n].EndCount is not null))
        {
            data.Add(name, 0);
            data.Add(name, 13);
        }

        return data;
    }

    public async Task InitializeAsync() => _game = await SampleGameServer.StartAsync(new GameOptions { Veteran = true, ClanMember = true });

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task A_retried_start_is_answered_with_its_battle_charging_nothing_and_the_battle_pays_once(string mode, bool endByAnsweredCount)
    {
        var shape = Shapes[mode];
        var signIn = SampleGameFixture.NewSignInId();
        var s = await _game.LoginAsync(signIn);
        await shape.Setup(s, 0);
        var held = s.LoginRow[51];

        // The first start is taken and its reply lost; rubies and medals are spent; the client still holds its count
        // and asks again, and sets its counters from the retry's reply.
        var lost = await s.SendAsync(shape.StartWord, shape.Start(s, held, 0));
        Assert.Equal("1", lost.Result);
        var spent = await shape.Spend(s);
        await s.RowOfAsync("buyticket", ("productId", "ticket_5"));
        await s.RowOfAsync("buyguildpotion", ("productId", "guild_6"));
        var afterFirst = await _game.LoginAsync(signIn);
        var retry = await afterFirst.SendAsync(shape.StartWord, shape.Start(afterFirst, held, 0));
        var now = lost.Rows.Select(row => (string[])row.Clone()).ToList();
        foreach (var (column, value) in shape.Totals.Select(t => (t.Reply, afterFirst.LoginRow[t.Login])).Concat(spent))
        {
            Assert.NotEqual(value, now[0][column]);
            now[0][column] = value;
        }

        Assert.Equal(("1", Flat(now)), (retry.Result, Flat(retry.Rows)));
        var afterRetry = await _game.LoginAsync(signIn);
        Assert.Equal(Unkeyed(afterFirst.LoginRow), Unkeyed(afterRetry.LoginRow));

        // The battle is played and its end taken by the count the client holds or the one the retry told, once.
        _game.Clock.Advance(TimeSpan.FromSeconds(60));
        var count = endByAnsweredCount && shape.EndCount is not null ? lost.Rows[0][1] : held;
        var end = await afterRetry.SendAsync(shape.EndWord, shape.End(afterRetry, count, 0));
        Assert.Equal("1", end.Result);
        Assert.NotEqual("1", (await afterRetry.SendAsync(shape.EndWord, shape.End(afterRetry, count, 0))).Result);

        // A count older than the end's is refused, unless the end came with it too: then the end's reply, lost as
        // well, was the only one to tell the new count, and the held count starts the next battle as the new one does.
        var next = shape.EndCount is { } endCount ? end.Rows[0][endCount] : held;
        Assert.Equal(Text(Num(held) + (shape.EndCount is null ? 0 : 1)), next);
        _game.Clock.Advance(TimeSpan.FromSeconds(shape.CoolDown));
        await shape.Setup(afterRetry, 1);
        if (shape.EndCount is not null)
        {
            var old = await afterRetry.SendAsync(shape.StartWord, shape.Start(afterRetry, held, 1));
            if (!endByAnsweredCount)
            {
                Assert.Equal(("1", Text(Num(next) + 1)), (old.Result, old.Rows[0][1]));
                var started = await _game.LoginAsync(signIn);
                Assert.Equal(Text(Num(next) + 1), started.LoginRow[51]);
                Assert.All(shape.Totals, t => Assert.Equal(started.LoginRow[t.Login], old.Rows[0][t.Reply]));

                // Sent again, it is the retry of that battle and gains nothing.
                var again = await started.SendAsync(shape.StartWord, shape.Start(started, held, 1));
                Assert.Equal(("1", Flat(old.Rows)), (again.Result, Flat(again.Rows)));
                Assert.Equal(Unkeyed(started.LoginRow), Unkeyed((await _game.LoginAsync(signIn)).LoginRow));
                return;
            }

            Assert.NotEqual("1", old.Result);
        }

        Assert.Equal("1", (await afterRetry.SendAsync(shape.StartWord, shape.Start(afterRetry, next, 1))).Result);
    }

    [Theory]
    [MemberData(nameof(Counted))]
    public async Task A_copy_of_an_end_taken_is_answered_with_its_reply_and_the_next_battle_ends_by_its_own(string mode, int copyAfterSeconds)
    {
        var shape = Shapes[mode];
        var s = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        await shape.Setup(s, 0);
        var held = s.LoginRow[51];

        // The start's and the end's replies are lost; the held count starts the next battle, and its reply comes.
        Assert.Equal("1", (await s.SendAsync(shape.StartWord, shape.Start(s, held, 0))).Result);
        _game.Clock.Advance(TimeSpan.FromSeconds(60));
        var end = await s.SendAsync(shape.EndWord, shape.End(s, held, 0));
        Assert.Equal("1", end.Result);
        _game.Clock.Advance(TimeSpan.FromSeconds(shape.CoolDown));
        await shape.Setup(s, 1);
        var next = await s.RowOfAsync(shape.StartWord, shape.Start(s, held, 1));
        Assert.Equal(Text(Num(held) + 2), next[1]);

        // The old end arrives again unchanged: it gets its own reply and ends nothing.
        _game.Clock.Advance(TimeSpan.FromSeconds(copyAfterSeconds));
        var before = Held(s);
        var copy = await s.SendAsync(shape.EndWord, shape.End(s, held, 0));
        Assert.Equal((end.Result, Flat(end.Rows)), (copy.Result, Flat(copy.Rows)));
        Assert.Equal(before, Held(s));

        // The player's own end of the next battle is taken, once.
        _game.Clock.Advance(TimeSpan.FromSeconds(60 - copyAfterSeconds));
        var own = await s.SendAsync(shape.EndWord, shape.End(s, next[1], 1));
        Assert.Equal("1", own.Result);
        Assert.NotEqual(before, Held(s));
        var paid = Held(s);
        Assert.NotEqual("1", (await s.SendAsync(shape.EndWord, shape.End(s, next[1], 1))).Result);
        var late = await s.SendAsync(shape.EndWord, shape.End(s, held, 0));
        Assert.Equal((end.Result, Flat(end.Rows)), (late.Result, Flat(late.Rows)));
        Assert.Equal(paid, Held(s));
    }

    [Fact]
    public async Task A_tower_run_whose_start_and_end_replies_were_lost_lets_the_held_count_start_the_next_at_its_price()
    {
        var signIn = SampleGameFixture.NewSignInId();
        var s = await _game.LoginAsync(signIn);
        var held = s.LoginRow[51];
        var jewels = Num(s.LoginRow[Jewels]);

        Assert.Equal("1", (await s.SendAsync("starttesttower", Ranked(held))).Result);
        _game.Clock.Advance(TimeSpan.FromSeconds(60));
        Assert.Equal("1", (await s.SendAsync("endtesttower", TowerEnd(held))).Result);

        // Both replies lost: the held count starts the second run of the day, at 100 more than the first.
        var second = await s.RowOfAsync("starttesttower", Ranked(held));
        Assert.Equal((Text(Num(held) + 2), Text(jewels - 100 - 200)), (second[1], second[2]));
    }

    [Fact]
    public async Task A_start_of_another_battle_with_the_held_count_leaves_the_unplayed_one_and_starts()
    {
        var s = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var held = s.LoginRow[51];
        Assert.Equal("1", (await s.SendAsync("startpvp", ("StageStartCnt", held))).Result);

        // The client never learned the PvP start's count: a campaign start with the count it holds starts.
        var stage = await StageBattles.StartAsync(s, 1, held);
        _game.Clock.Advance(TimeSpan.FromSeconds(60));
        var end = await StageBattles.EndAsync(s, 1, held, 1);
        Assert.Equal(stage[1], end[2]);
        Assert.Equal("0", (await s.SendAsync("endpvp", ("StageStartCnt", held), ("isWin", "1"), ("iLevelIndex", "8"), ("CurSelectedChar", ""))).Result);
    }

    private static async Task PickRivalAsync(GameSession s, int battle)
    {
        var info = await s.SendAsync("getlogbridgeinfo", ("MyMaxLevel", "1"));
        var rival = info.Rows[0][1].Split(',')[battle];
        Assert.Equal("1", (await s.SendAsync("getlogbridgeenemycharinfo", ("EnemyUserID", rival))).Result);
    }

    private static (string, string?)[] Ranked(string count) => [("StageStartCnt", count), ("VerCheck12", "check")];

    private static (string, string?)[] TowerEnd(string count) =>
        [("PremiumRevival", "0"), ("CurSelectedChar", "-1,-1,-1,-1"), ("StageStartCnt", count), ("iSelectedPetIndex", "-1"), ("AttackPoint", "1"), ("Code", "0"), ("PlayTime", "30")];

    private static (string, string?)[] Damage(string count, string key) =>
        [("CurSelectedChar", "-1,-1,-1,-1"), ("StageStartCnt", count), (key, "1000"), ("PlayTime", "30")];

    private static (string, string?)[] DayClear(string count) =>
    [
        ("MonsterLevel", "1050"), ("StageStartCnt", count), ("CurBattleRating", "0"), ("ItemDropCnt", "1,1,0,0"),
        ("DropCoinCnt", "0"), ("ExpValue", "0"), ("isClear", "1"), ("StageIndex", Text(8000 + Today)), ("CurSelectedChar", ""),
    ];

    private static string Flat(IEnumerable<string[]> rows) => string.Join('|', rows.Select(r => string.Join('`', r)));

    private string Held(GameSession s)
    {
        string[] row = [];
        _game.Server.WithState(state => row = LoginColumns.Build(state.Get<AccountBook>().OfUserId(s.UserId)!, Tables, _game.Clock.GetUtcNow()));
        return Unkeyed(row);
    }

    // The login key changes with every login; the rest of the row tells what the account holds.
    private static string Unkeyed(string[] row) => string.Join('`', row.Where((_, i) => i != 19));

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static int Num(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>One mode's battle: its start (by the count sent and whether it is the next battle) and end as the client sends them, and the end reply's count column.</summary>
    private sealed record BattleShape(
        string Name,
        string StartWord,
        Func<GameSession, string, int, (string, string?)[]> Start,
        string EndWord,
        Func<GameSession, string, int, (string, string?)[]> End,
        int? EndCount = 1)
    {
        /// <summary>What the client asks before the first (0) and the next (1) battle.</summary>
        public Func<GameSession, int, Task> Setup { get; init; } = static (_, _) => Task.CompletedTask;

        public int CoolDown { get; init; }

        /// <summary>The start reply's columns of the account's totals, each with the sign-in row's column of the same total.</summary>
        public (int Reply, int Login)[] Totals { get; init; } = [];

        /// <summary>A spend of the mode's own totals between a lost start and its retry, and the columns the retry then answers.</summary>
        public Func<GameSession, Task<(int, string)[]>> Spend { get; init; } = static _ => Task.FromResult<(int, string)[]>([]);
    }
}
