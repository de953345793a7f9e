/*
 * Calls the campaign commands and the stage reward code directly, with no server running. Request
 * wraps the keys, the account and a fixed time into what a command takes. The tests then check the
 * reply, the change on the account and, where the login carries the value, the login column built
 * from it. The tables are loaded once and shared, while the account is changed by the calls, so
 * their order within a test matters.
 */
using Client.Tests.DevServer.Game;
using DevServer;
using DevServer.Game;
using DevServer.Game.Campaign;
using DevServer.Game.Heroes;
using DevServer.Game.Summoning;

namespace Client.Tests.DevServer.Campaign;

/// <summary>The dev server's campaign side commands, decided from its own records and tables.</summary>
public sealed class CampaignServerTests
{
    private static readonly SampleTables Tables = SampleTables.Load(SampleTables.DefaultDirectory);
    private static readonly CampaignTables Campaign = CampaignTables.Load(SampleTables.DefaultDirectory);
    private readonly AccountBook _book = new();
    private readonly Account _account;

    /// <summary>
    /// xUnit runs this for each test case, so a stored text or a reward already taken cannot reach
    /// the next case.
    /// </summary>
    public CampaignServerTests() => _account = _book.SignIn("device-campaign", Tables, new GameOptions(), SampleGameServer.Start);

    /// <summary>
    /// A text may be empty or up to MaxAutoStateLength characters long; one more is refused. The
    /// characters ` and &amp; separate columns and rows in a reply, so either one inside the text
    /// would split the login row that carries it back.
    /// </summary>
    public static TheoryData<string, string> AutoStates => new()
    {
        { "0,0,0;0,1,0,0;1,0,1,0.5;0,0,0,0;0,0,0,0;0,0,0,0;0,0,0,0;0,0,0,0;0,0,0,0;0,0,0,0;", "1" },
        { "", "1" },
        { new string('1', CampaignCommands.MaxAutoStateLength), "1" },
        { new string('1', CampaignCommands.MaxAutoStateLength + 1), "0" },
        { "0,0,0;`1", "0" },
        { "0,0,0;&", "0" },
        { "0,0,0;\n", "0" },
    };

    [Theory]
    [MemberData(nameof(AutoStates))]
    public void The_auto_settings_are_stored_only_as_a_text_the_login_can_carry_back(string text, string result)
    {
        var reply = CampaignCommands.ChangeAutoState(Request(("AutoState", text)));

        Assert.Equal(result, reply.Result);
        // A refused text leaves the account as it was, which is the empty string for a new
        // account. Login column 66 must agree with the account in both cases.
        Assert.Equal(result == "1" ? text : string.Empty, _account.Campaign.AutoState);
        Assert.Equal(_account.Campaign.AutoState, LoginColumns.Build(_account, Tables, SampleGameServer.Start)[66]);
        if (result == "1")
        {
            Assert.Equal(_account.UserId + "`" + text + "&", reply.Payload);
        }
    }

    [Fact]
    public void Story_rewards_go_strictly_in_table_order_once_the_normal_campaign_reaches_each_chapter()
    {
        var commands = new CampaignCommands(Campaign);
        var first = Campaign.Chapters[0];
        var second = Campaign.Chapters[1];
        Assert.Equal("0", commands.GetStoryQuestReward(Request(("SQTIndex", "0"))).Result);

        // Elite progress does not open story chapters, so even stage 699 there leaves the first
        // reward refused.
        _account.MaxClearEliteStage = 699;
        Assert.Equal("0", commands.GetStoryQuestReward(Request(("SQTIndex", "0"))).Result);

        // This stage is enough for both chapters, so reward 1 is refused here for its order alone:
        // reward 0 has not been taken yet.
        _account.MaxClearNormalStage = second.NeedClearStage;
        Assert.Equal("0", commands.GetStoryQuestReward(Request(("SQTIndex", "1"))).Result);
        var (gold, tickets, jewels) = (_account.Gold, _account.RaidTickets, _account.Jewels);
        var paid = commands.GetStoryQuestReward(Request(("SQTIndex", "0")));

        Assert.Equal("1", paid.Result);
        // Rewards holds gold, password chests, raid tickets and jewels in that order. The chests
        // are compared with the bare reward because a new account has none.
        Assert.Equal((gold + first.Rewards[0], first.Rewards[1], tickets + first.Rewards[2], jewels + first.Rewards[3]), (_account.Gold, _account.Campaign.PasswordChests, _account.RaidTickets, (long)_account.Jewels));
        Assert.Equal(_account.UserId + "`" + _account.Gold + "`" + first.Rewards[1] + "`" + _account.RaidTickets + "`" + _account.Jewels + "`0&", paid.Payload);
        Assert.Equal("0", commands.GetStoryQuestReward(Request(("SQTIndex", "0"))).Result);
        Assert.Equal("1", commands.GetStoryQuestReward(Request(("SQTIndex", "1"))).Result);
        // The column reads 1 after rewards 0 and 1, so it is not a count of the rewards taken.
        Assert.Equal("1", LoginColumns.Build(_account, Tables, SampleGameServer.Start)[78]);
    }

    [Fact]
    public void An_elite_clear_reward_waits_for_its_difficulty_then_is_given_once()
    {
        Assert.Equal(CampaignCommands.NotCleared, CampaignCommands.EliteClearReward(Request(("level", "0"))).Result);
        // Elite stage 139 is enough for level 0 but not for level 1. The refusals stay distinct:
        // NotCleared, AlreadyTaken, and 0 for level 5, which is neither.
        _account.MaxClearEliteStage = 139;

        var given = CampaignCommands.EliteClearReward(Request(("level", "0")));
        Assert.Equal(("1", _account.UserId + "`1&"), (given.Result, given.Payload));
        Assert.Equal(CampaignCommands.AlreadyTaken, CampaignCommands.EliteClearReward(Request(("level", "0"))).Result);
        Assert.Equal(CampaignCommands.NotCleared, CampaignCommands.EliteClearReward(Request(("level", "1"))).Result);
        Assert.Equal("0", CampaignCommands.EliteClearReward(Request(("level", "5"))).Result);
        Assert.Equal("1", LoginColumns.Build(_account, Tables, SampleGameServer.Start)[112]);
    }

    [Fact]
    public void A_won_elite_boss_gives_a_card_piece_of_its_areas_hero_and_the_hero_on_its_first_clear_only()
    {
        var row = Tables.StageOf(29)!;
        var hero = Campaign.CardHeroOfArea(2)!.Value;
        var boss = new StageStart(29, 1, Elite: true, EliteBoss: true, 0, 0, [0, 0, 0, 0]);
        var heroes = _account.Heroes.Count;
        // The stone grade is the monster level divided by 100 without its remainder, and at most
        // 4: level 250 gives grade 2, and level 730 gives 4 instead of 7.
        var stones = _account.SummonStoneCounts[Math.Min(row.MonsterLevel / 100, 4)];

        var first = StageClearReward.Grant(_account, boss, row, Tables, Campaign);
        var second = StageClearReward.Grant(_account, boss, row, Tables, Campaign);
        // Elite stays on and only EliteBoss is switched off, so the -1 expected below shows that
        // the card depends on the boss flag.
        var normal = StageClearReward.Grant(_account, boss with { EliteBoss = false }, row, Tables, Campaign);

        Assert.Equal((hero, hero, -1), (first.AlbumCard, second.AlbumCard, normal.AlbumCard));
        Assert.Equal(hero, first.Hero?.HeroIndex);
        Assert.Null(second.Hero);
        // Both boss wins add a card piece, but only the first adds the hero. The win without the
        // boss adds neither, yet all three add one stone, hence the + 3 below.
        Assert.Equal((2, heroes + 1), (_account.CardsOf(hero), _account.Heroes.Count));
        Assert.All([first, second, normal], r => Assert.Equal((Math.Min(row.MonsterLevel / 100, 4), 1), (r.StoneGrade, r.StoneCount)));
        Assert.Equal(stones + 3, _account.SummonStoneCounts[first.StoneGrade]);
    }

    /// <summary>
    /// A key given twice makes ToDictionary throw, so each key may be passed only once.
    /// </summary>
    private GameRequest Request(params (string Key, string Value)[] keys) =>
        new(keys.ToDictionary(k => k.Key, k => (string?)k.Value), _account, _book, SampleGameServer.Start);
}
