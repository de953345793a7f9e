/*
 * Runs the hero commands against a veteran account and compares replies with the server's stored
 * state. The test framework builds a new instance for each test case, so InitializeAsync gives
 * every case a server of its own. Tests reach the live account through the Account helper, set
 * gold, jewels or pieces on it directly, send a command and then read the same object again.
 */
using Client.Tests.DevServer.Game;
using DevServer.Game;
using DevServer.Game.Heroes;

namespace Client.Tests.DevServer.Heroes;

/// <summary>The hero commands of the sample game on a veteran account: priced and checked from the server's own records.</summary>
public sealed class HeroCommandTests : IAsyncLifetime
{
    private SampleGameServer _game = null!;

    public async Task InitializeAsync() => _game = await SampleGameServer.StartAsync(new GameOptions { Veteran = true });

    public async Task DisposeAsync() => await _game.DisposeAsync();

    [Fact]
    public async Task A_veteran_starts_with_a_plain_party_a_grown_hero_feathers_and_pieces()
    {
        var session = await _game.LoginAsync(SampleGameFixture.NewSignInId());

        var heroes = (await session.SendAsync("getcharinven")).Rows;
        Assert.All(heroes.Take(4), h => Assert.Equal(("0", "3"), (h[3], h[4])));
        var grown = heroes.Single(h => h[1] == "18");
        Assert.Equal(("10", "3", "0,-1,-1,-1", "0,1,-2,-2,-2"), (grown[4], grown[12], grown[5], grown[8]));
        // The fifth entry of login column 38 must repeat the 10 that the inventory gives for the
        // grown hero.
        Assert.Equal("10", session.LoginRow[38].Split(',')[4]);
        // The list starts at kind 1, so slot 17 is kind 18 and slot 18 is kind 19; the refusal
        // test reads the same 9 through CardsOf(19).
        var cards = session.LoginRow[28].Split(',');
        Assert.Equal(("80", "9"), (cards[17], cards[18]));
    }

    /// <summary>
    /// The sum must stay below 100: 89 + 10 = 99 passes, while 90 + 10 and 99 + 1 are refused. A
    /// step of 5 from level 1 is refused although 6 is in range, so the size of the step matters
    /// too.
    /// </summary>
    public static TheoryData<int, int, string[]> SkillSteps => new()
    {
        // stored level, step -> the reply's level, or a refusal
        { 1, 1, ["2"] },
        { 1, 10, ["11"] },
        { 89, 10, ["99"] },
        { 90, 10, [] },
        { 99, 1, [] },
        { 1, 5, [] },
    };

    [Theory]
    [MemberData(nameof(SkillSteps))]
    public async Task A_skill_step_is_priced_from_the_stored_level_and_may_not_reach_100(int level, int step, string[] reached)
    {
        var session = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var hero = Account(session).HeroOf(1)!;
        hero.SkillLevel = level;
        Account(session).Gold = 10_000_000;

        // NeedPrice claims 0, yet the accepted rows must still lose the full price, which shows
        // that the claim does not set the charge.
        var reply = await session.SendAsync("skilllevelup", ("LevelUpValue", step.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("NeedPrice", "0"), ("TargetCharUniqueIndex", "1"));

        if (reached.Length == 0)
        {
            Assert.Equal(("0", level, 10_000_000L), (reply.Result, hero.SkillLevel, Account(session).Gold));
            return;
        }

        // Each level passed is paid for separately. From level 1 a step of 10 costs 500 * (1 + 2 +
        // ... + 10) = 27500, leaving 9972500 gold; from 89 it costs 500 * 935 = 467500.
        long price = 0;
        for (var l = level; l < level + step; l++)
        {
            price += (500L * l) + (l == 0 ? 250 : 0);
        }

        Assert.Equal(["1", reached[0], (10_000_000 - price).ToString(System.Globalization.CultureInfo.InvariantCulture)], reply.Rows[0][1..]);
    }

    [Fact]
    public async Task Refusals_change_nothing_short_gold_short_pieces_a_stranger_hero_and_a_take_back_of_a_hero_not_stored()
    {
        var session = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var account = Account(session);
        // Ten gold is below the cheapest step in the price rule, 250 at level 0, so the skill
        // request fails for gold whatever the hero's level.
        account.Gold = 10;

        Assert.Equal("0", (await session.SendAsync("skilllevelup", ("LevelUpValue", "1"), ("NeedPrice", "1"), ("TargetCharUniqueIndex", "1"))).Result);
        Assert.Equal("0", (await session.SendAsync("getcardchar", ("CardIndex", "19"), ("CardGrade", "7"))).Result);
        Assert.Equal("0", (await session.SendAsync("setcharlock", ("isLock", "1"), ("UniqueIndex", "999"))).Result);
        Assert.Equal("0", (await session.SendAsync("setcharstore", ("isLock", "1"), ("UniqueIndex", "1"))).Result);
        Assert.Equal("0", (await session.SendAsync("setmasterchar", ("CharIndex", "14000"))).Result);
        // Checked once after all five requests, so a refusal that still took gold or pieces, or
        // locked hero 1, shows up here.
        Assert.Equal((10, 9, 0), (account.Gold, account.CardsOf(19), account.HeroOf(1)!.Lock));
    }

    [Fact]
    public async Task Pieces_make_a_hero_and_pay_rerolls_by_the_servers_own_piece_rule()
    {
        var session = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var account = Account(session);
        account.Jewels = VeteranHeroes.Jewels;
        // Read before the request, because making the hero uses this index up.
        var next = ReplyText.Num(account.NextUniqueIndex);

        var made = await session.RowOfAsync("getcardchar", ("CardIndex", "18"), ("CardGrade", "1"));
        // The request claims grade 1 but the reply says 7, so the grade does not come from the
        // claim. The jewels stay at 20000, as pieces alone pay.
        Assert.Equal(["18", next, "7", "20000"], made[1..]);
        Assert.Equal(0, account.CardsOf(18));

        // Seren (default grade 7) pays with 10 of her own pieces; her grade-8 form with 20 of hers; the claims must match.
        account.CardCounts[18] = 30;
        // The 30 pieces set above cover exactly both resets: 30 - 10 = 20, then 20 - 20 = 0. The
        // third attempt therefore finds none left, and the passive stays at -1, where the reset
        // put it.
        account.Heroes.Add(new OwnedHero(50, 20, 8) { Passive = 3 });
        Assert.Equal(["5", "18", "10"], (await session.RowOfAsync("passivereset", ("UniqueIndex", "5"), ("iCharCardIndex", "18"), ("iNeedPieceCnt", "10")))[1..]);
        Assert.Equal(["50", "18", "20"], (await session.RowOfAsync("passivereset", ("UniqueIndex", "50"), ("iCharCardIndex", "18"), ("iNeedPieceCnt", "20")))[1..]);
        Assert.Equal(("0", 0, -1), ((await session.SendAsync("passivereset", ("UniqueIndex", "50"), ("iCharCardIndex", "18"), ("iNeedPieceCnt", "20"))).Result, account.CardsOf(18), account.HeroOf(50)!.Passive));

        // Here jewels pay at 500 for each piece named: 20 pieces take 20000 to 10000, and 10
        // pieces take that to 5000. The next 20-piece reset would need 10000, so it is refused and
        // 5000 remain.
        Assert.Equal(["50", "18", "10000"], (await session.RowOfAsync("passiverubyreset", ("UniqueIndex", "50"), ("iCharCardIndex", "18"), ("iNeedPieceCnt", "20")))[1..]);
        Assert.Equal(["6", "19", "5000"], (await session.RowOfAsync("passiverubyreset", ("UniqueIndex", "6"), ("iCharCardIndex", "19"), ("iNeedPieceCnt", "10")))[1..]);
        Assert.Equal("0", (await session.SendAsync("passiverubyreset", ("UniqueIndex", "50"), ("iCharCardIndex", "18"), ("iNeedPieceCnt", "20"))).Result);
        Assert.Equal(5000, account.Jewels);
        Assert.Equal("0", (await session.SendAsync("passivereset", ("UniqueIndex", "1"))).Result);
    }

    [Fact]
    public async Task Passive_change_and_upgrade_cost_5000_and_10000_jewels()
    {
        var session = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var account = Account(session);
        account.Jewels = VeteranHeroes.Jewels;

        var changed = await session.RowOfAsync("changepassive", ("ArmyType", "9"), ("DefaultGrade", "1"), ("UniqueIndex", "5"));
        Assert.Equal(("5", "15000"), (changed[1], changed[3]));
        // The new passive is not known beforehand, so the reply is checked against the stored hero
        // instead of a fixed number.
        var passive = int.Parse(changed[2], System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(passive, account.HeroOf(5)!.Passive);

        var upgraded = await session.SendAsync("passiveupgrade", ("ArmyType", "0"), ("UniqueIndex", "5"));
        // The rolls are not fixed in these options, so either result is accepted. What must hold
        // is the charge: 15000 - 10000 = 5000 on success, and nothing on a refusal.
        Assert.Equal(upgraded.Result == "1" ? 5000 : 15000, account.Jewels);
        Assert.Equal("0", (await session.SendAsync("passiveupgrade", ("ArmyType", "0"), ("UniqueIndex", "1"))).Result);
    }

    /// <summary>
    /// Gives the server's own account object, not a snapshot: what a test writes to it counts for
    /// the next request, and what a command changes can be read from it afterwards. An old value
    /// must be copied out before the request.
    /// </summary>
    private Account Account(GameSession session)
    {
        Account? found = null;
        _game.Server.WithState(s => found = s.Get<AccountBook>().OfUserId(session.UserId));
        return found!;
    }
}
