/*
 * Claims the rewards the dev server keeps for an account, such as mails, achievements, daily
 * quests, level bonuses and calendar days, and checks that each is paid once and to the right
 * balance. Balances are compared with the login row, where field 15 is the jewels and field 16 the
 * gold. Several tests sign in again with the same id to read back what was stored, or advance the
 * clock by a day to cross into the next one. In these claims "1" means paid, "2" nothing to pay
 * now and "0" a request refused as invalid.
 */
using System.Globalization;
using Client.Tests.DevServer.Game;
using DevServer.Game;

namespace Client.Tests.DevServer.Rewards;

/// <summary>Mails, achievements, daily quests, level rewards and the login calendar on the sample game, from the server's own records.</summary>
public sealed class RewardsServerTests : IAsyncLifetime
{
    private SampleGameServer _game = null!;

    public async Task InitializeAsync() => _game = await SampleGameServer.StartAsync(new GameOptions { Veteran = true, ExistingNickname = "Vet" });

    public async Task DisposeAsync() => await _game.DisposeAsync();

    private static long Num(string text) => long.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads a comma-separated list of counters; an entry that is not a whole number throws and so
    /// fails the test.
    /// </summary>
    private static int[] Counts(string list) => [.. list.Split(',').Select(n => int.Parse(n, CultureInfo.InvariantCulture))];

    private static async Task<IReadOnlyList<string[]>> Mails(GameSession s) => (await s.SendAsync("getmaillist")).Rows;

    [Fact]
    public async Task A_claim_takes_only_the_accounts_own_unclaimed_mails_all_or_none_and_pays_each_to_its_currency()
    {
        var me = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var other = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var mine = await Mails(me);
        Assert.Equal(17, mine.Count);
        Assert.Equal(("Admin", "Mail", "Aria", "50"), (mine[0][0], mine[16][3], mine[16][0], mine[16][5]));
        // Field 6 is the mail's own index, which a claim must name, and field 5 its amount. Single
        // also checks that the account has just one such mail.
        var ads = mine.Single(m => m[3] == "AdsReward")[6];
        var theirs = (await Mails(other)).Single(m => m[3] == "AdsReward")[6];

        // The first three lists pair a mail the account may claim with one it may not: no number,
        // an unknown index, another account's mail. Refusing the whole list is what shows a claim
        // is all or none, and the count of 17 below confirms that the good mail was not taken.
        foreach (var list in new[] { ads + ",x", ads + ",999", ads + "," + theirs, "-1" })
        {
            Assert.Equal("0", (await me.SendAsync("getmailboxreward", ("MailUniqueIndexArray", list))).Result);
        }

        Assert.Equal(17, (await Mails(me)).Count);
        var row = await me.RowOfAsync("getmailboxreward", ("MailUniqueIndexArray", ads));
        Assert.Equal((Num(me.LoginRow[15]) + Num(mine.Single(m => m[3] == "AdsReward")[5]), ads), (Num(row[1]), row[5]));
        Assert.Equal("0", (await me.SendAsync("getmailboxreward", ("MailUniqueIndexArray", ads))).Result);
        Assert.Equal(17, (await Mails(other)).Count);
        // An empty list is a valid claim of nothing: it gets a row whose list of claimed mails is
        // empty, not a refusal.
        Assert.Equal(string.Empty, (await me.RowOfAsync("getmailboxreward", ("MailUniqueIndexArray", "")))[5]);
    }

    [Fact]
    public async Task Uploads_never_lower_a_counter_rise_at_most_the_cap_and_feed_the_days_quests()
    {
        var signIn = SampleGameFixture.NewSignInId();
        var vet = await _game.LoginAsync(signIn);
        var counts = Counts(vet.LoginRow[33]);
        var claim = await vet.RowOfAsync("getachievementreward", ("ACVIndex", "0"));
        Assert.True(Num(claim[1]) > Num(vet.LoginRow[16]) && claim[2] == "2", "the veteran's two rewards of type 0 are paid");
        Assert.Equal("2", (await vet.SendAsync("getachievementreward", ("ACVIndex", "0"))).Result);

        // One upload tries three cases: a rise of 3 is taken whole, a drop to 0 is ignored, and a
        // rise of 5000 is cut to 1000. The array is cloned because counts is still needed for the
        // comparison.
        var sent = (int[])counts.Clone();
        sent[0] += 3;
        sent[1] = 0;
        sent[2] += 5000;
        Assert.Equal("1", (await vet.SendAsync("summitAchive", ("NewAchievementState", string.Join(',', sent)), ("KillMonsterCnt", "2"), ("BossSkillCancelCnt", "0"))).Result);
        Assert.Equal("0", (await vet.SendAsync("summitAchive", ("NewAchievementState", "1,x"), ("KillMonsterCnt", "0"), ("BossSkillCancelCnt", "0"))).Result);
        // The stored counters are read from a fresh login row, so the check covers what the server
        // kept and not what the upload replied.
        vet = await _game.LoginAsync(signIn);
        var stored = Counts(vet.LoginRow[33]);
        Assert.Equal((counts[0] + 3, counts[1], counts[2] + 1000), (stored[0], stored[1], stored[2]));

        var state = await vet.RowOfAsync("getdayqueststate");
        Assert.Equal(3 + 3, Counts(state[1])[0]); // the veteran's done quest, then the three stage ends uploaded
        var before = Num(vet.LoginRow[16]);
        Assert.Equal("1", (await vet.SendAsync("getquestreward", ("DayQuestIndex", "1"))).Result);
        // Quest 1 is already paid and quest 2 has nothing to claim, so both get "2"; index 6 lies
        // past the six quests, 0 to 5, and gets "0".
        Assert.Equal("2", (await vet.SendAsync("getquestreward", ("DayQuestIndex", "1"))).Result);
        Assert.Equal("2", (await vet.SendAsync("getquestreward", ("DayQuestIndex", "2"))).Result);
        Assert.Equal("0", (await vet.SendAsync("getquestreward", ("DayQuestIndex", "6"))).Result);

        // A full day crosses one midnight whatever hour the clock started at, and the new day's
        // list begins at zero for all six quests.
        _game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(["0", "0", "0", "0", "0", "0"], (await vet.RowOfAsync("getdayqueststate"))[2].Split(','));
        Assert.True(before > 0);
    }

    [Fact]
    public async Task Level_rewards_pay_once_by_the_accounts_level_and_a_reset_needs_a_reset_left()
    {
        var vet = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        var jewels = Num(vet.LoginRow[15]);
        var row = await vet.RowOfAsync("getlevelbonus", ("LVBIndex", "1"));
        // This bonus pays 100 jewels and no item, hence the -1, and marks the first entry of the
        // claimed list; bonus 2 below gives an item instead.
        Assert.Equal(("-1", jewels + 100, "1"), (row[1], Num(row[4]), row[5].Split(',')[0]));
        Assert.Equal("2", (await vet.SendAsync("getlevelbonus", ("LVBIndex", "1"))).Result);

        var ticket = await vet.RowOfAsync("getlevelbonus", ("LVBIndex", "2"));
        Assert.NotEqual("-1", ticket[1]);
        Assert.Equal("3", ticket[3]);
        Assert.Equal("2", (await vet.SendAsync("resetlevelbonus")).Result);
    }

    [Fact]
    public async Task The_calendar_grants_a_day_at_the_first_login_of_each_korean_day_after_the_first()
    {
        var signIn = SampleGameFixture.NewSignInId();
        var first = await _game.LoginAsync(signIn);
        Assert.Equal("3", first.LoginRow[18]);
        Assert.Equal("-1", (await _game.LoginAsync(signIn)).LoginRow[18]);

        _game.Clock.Advance(TimeSpan.FromDays(1));
        var next = await _game.LoginAsync(signIn);
        // The day's 500 gold is already in the balance of the login that grants it. Field 18 names
        // the day granted, or is -1 when a login grants none, as on the second login of either
        // day.
        Assert.Equal(("4", Num(first.LoginRow[16]) + 500), (next.LoginRow[18], Num(next.LoginRow[16])));
        Assert.Equal("-1", (await _game.LoginAsync(signIn)).LoginRow[18]);
    }
}
