/*
 * Plays the hero improvement windows through a client signed in to a sample server that the test
 * starts, then compares the request the server recorded with the client's roster and its gold and
 * jewel counters. InitializeAsync has to come first: it signs in, loads the roster and only then
 * empties the request log that Sent reads. A test opens a window, adds resource heroes, presses,
 * and lets client time run so that the reply lands before anything is asserted. Outcomes that
 * depend on luck follow _roll, which the server asks for through its options.
 */
using System.Globalization;
using Client.Tests.DevServer.Game;
using DevServer;
using DevServer.Game;
using DevServer.Game.Heroes;

namespace Client.Tests.Heroes.Upgrades;

using Client.Core;
using Client.Data;
using Client.Ui;

/// <summary>
/// Each window's road against the sample game's veteran account: the keys the server records, what the reply
/// changes, and a repeated press while the request is out sends nothing more.
/// </summary>
[Collection("Client")]
public sealed class UpgradeRoadTests : IAsyncLifetime
{
    // Veteran heroes: party 1-4, the card's 5 and 6, then the improvement share.
    private const int Feed = 7, GradeTwo = 13, GradeTen = 15, Sevens = 18, Eight = 20;

    private SampleGameServer _game = null!;
    private HeroScene _s = null!;
    /// <summary>
    /// Read by the UpgradeRoll callback at the moment of a try, so a test picks the next outcome by
    /// setting it before the press: with 0 the try is won, with 1 the try from level 3 is lost.
    /// </summary>
    private int _roll;

    /// <summary>
    /// The order matters: the counters are filled by hand from the login row, the roster request
    /// runs as a routine on Main until it is done, and the party slots can be filled only once its
    /// heroes are there.
    /// </summary>
    public async Task InitializeAsync()
    {
        _game = await SampleGameServer.StartAsync(new GameOptions { ExistingNickname = "Tester", Veteran = true, UpgradeRoll = _ => _roll });
        var session = await _game.LoginAsync(SampleGameFixture.NewSignInId());
        _s = new HeroScene(_game, session);
        _s.User.m_GoldController.SetValue(long.Parse(session.LoginRow[16], CultureInfo.InvariantCulture));
        _s.User.m_JewelController.SetValue(long.Parse(session.LoginRow[15], CultureInfo.InvariantCulture));
        var inven = _s.Roster.REQ_GetCharInven();
        var started = _s.Engine.Scene.Find("Main")!.GetComponent<Main>()!.StartRoutine(inven)!;
        _s.Client.Until(() => started.IsDone, 20, "the roster arrives");
        // Slots count from 0 and unique indexes from 1, so slot 0 holds hero 1.
        for (var slot = 0; slot < CharacterManager.PartySlotCount; slot++)
        {
            _s.Roster.m_MYChars[slot] = _s.Roster.FindInvenChar(slot + 1);
        }

        // Drops the sign-in and roster requests, so that the log covers nothing but the test's own
        // presses.
        _game.Server.Requests.Clear();
    }

    public async Task DisposeAsync()
    {
        _s.Dispose();
        await _game.DisposeAsync();
    }

    private CharInvenData Hero(int unique) => _s.Roster.FindInvenChar(unique)!;

    private long Gold => _s.User.m_GoldController.GetValue();

    /// <summary>
    /// Fails unless exactly one request of this command was recorded, which catches a doubled press
    /// as well as one that sent nothing. A command sent twice on purpose has to be counted through
    /// Requests.Of instead.
    /// </summary>
    private IReadOnlyDictionary<string, string?> Sent(string command) => Assert.Single(_game.Server.Requests.Of(ServerLayer.Main, command)).Map;

    private int Achievement(int type) => _s.Tables.Find_ACV_Table(type)!.m_CurCnt;

    /// <summary>
    /// The half second of client time gives the request and its reply room to complete before the
    /// caller reads the state.
    /// </summary>
    private void Press(int id)
    {
        _s.Client.Touch(id);
        _s.Client.Seconds(0.5);
    }

    /// <summary>
    /// No client time passes between the two clicks, so the second meets a request that is still
    /// out. Five plain heroes at 3 x 50 each give 750 experience for 750 gold, and achievement 24
    /// counts the five heroes spent.
    /// </summary>
    [Fact]
    public void Level_up_feeds_five_plain_heroes_and_reopens_on_the_hero_a_second_press_while_out_sends_nothing()
    {
        var window = Main.m_CharEnchantWindow!;
        var gold = Gold;
        window.OpenWindow(Hero(1));
        _s.Client.Seconds(0.5);
        _s.Client.Touch(2935);
        _s.Client.Frames();
        var chosen = window.GetResourceCharUniqueIndexString();
        Assert.Equal(5, chosen.Split(',').Length);

        window.ClickEnchantBtn();
        window.ClickEnchantBtn();
        _s.Client.Seconds(0.5);

        var sent = Sent("enchantchar");
        Assert.Equal(("1", chosen), (sent["TargetCharUniqueIndex"], sent["ResourceCharUniqueIndex"]));
        Assert.Equal((750, gold - 750, 5), (Hero(1).m_CurExp, Gold, Achievement(24)));
        Assert.All(chosen.Split(','), u => Assert.Null(_s.Roster.FindInvenChar(int.Parse(u, CultureInfo.InvariantCulture))));
        Assert.True(window.m_isVisible);
        Assert.Empty(window.m_ResourceCharList);
        Assert.Same(Hero(1), _s.Card.m_pCurCharInvenData);
    }

    /// <summary>
    /// Hero 13 goes from grade 2 to 3 for gold and hero 14, then from 3 to 4 for 200 jewels. The
    /// first success closes the window, so it is opened again for the jewel try, and achievement 25
    /// counts both.
    /// </summary>
    [Fact]
    public void Grade_up_spends_its_resource_and_the_start_of_the_top_level_and_the_jewel_try_spends_no_hero()
    {
        var window = Main.m_CharUpGradeWindow!;
        var gold = Gold;
        window.OpenWindow(Hero(GradeTwo));
        _s.Client.Seconds(0.5);
        window.AddResourceChar(Hero(GradeTwo + 1));
        Press(3034);
        Assert.Equal(("13", "14"), (Sent("upgradechar")["TargetCharUniqueIndex"], Sent("upgradechar")["ResourceCharUniqueIndex"]));
        Assert.Equal((3, gold - _s.ExpOf(200), false), (Hero(GradeTwo).m_CurGrade, Gold, window.m_isVisible));
        Assert.Null(_s.Roster.FindInvenChar(GradeTwo + 1));

        var jewels = _s.User.m_JewelController.GetValue();
        var count = _s.Roster.m_CharInven.Count;
        window.OpenWindow(Hero(GradeTwo));
        window.ClickRubyEnchantBtn();
        _s.Yes();
        _s.Client.Seconds(0.5);
        Assert.False(Sent("rubyupgradechar").ContainsKey("ResourceCharUniqueIndex"));
        Assert.Equal((4, jewels - 200, count, 2), (Hero(GradeTwo).m_CurGrade, _s.User.m_JewelController.GetValue(), _s.Roster.m_CharInven.Count, Achievement(25)));
    }

    /// <summary>
    /// The won try starts at level 0 and costs 10,000; the label then reads 20,000 because the
    /// price is 10,000 times the level plus one.
    /// </summary>
    [Fact]
    public void Enchant_tries_are_decided_by_the_servers_roll_and_column_four_sets_the_gold()
    {
        var window = Main.m_EnchantCharWindow!;
        var gold = Gold;
        _roll = 0;
        window.OpenWindow(Hero(GradeTen));
        window.AddResourceChar(Hero(GradeTen + 1));
        Press(14734);
        var sent = Sent("enchantlevelchar");
        Assert.Equal(("15", "16", "0"), (sent["TargetCharUniqueIndex"], sent["ResourceCharUniqueIndex"], sent["ArmyType"]));
        Assert.Equal((1, gold - 10_000, true), (Hero(GradeTen).m_EnchantLevel, Gold, window.m_SuccessEffectObj!.ActiveSelf));
        Assert.Equal("20,000", window.m_EnchantPriceLabel!.PlainText);

        // A lost jewel try: no hero leaves, the level stays, the notice says so.
        Hero(GradeTen).m_EnchantLevel = 1;
        // Moves the server's record to level 3, where the chance is 50 percent and a try can be
        // lost, while the client still holds 1. Ending at 3 shows that the level is taken from the
        // reply.
        _game.Server.WithState(s => s.Get<AccountBook>().OfUserId(_s.User.m_UserInfo.m_ID!)!.HeroOf(GradeTen)!.EnchantLevel = 3);
        _roll = 1;
        var count = _s.Roster.m_CharInven.Count;
        window.ClickRubyEnchantBtn();
        _s.Yes();
        _s.Client.Seconds(0.5);
        Assert.Equal((3, count, ErrorList.GetErrorText(20551)), (Hero(GradeTen).m_EnchantLevel, _s.Roster.m_CharInven.Count, _s.Notices[^1]));
    }

    /// <summary>
    /// The server picks the options, so their shape is checked and not their values: four slots,
    /// each naming a table row of army type 0.
    /// </summary>
    [Fact]
    public void Option_enchant_rolls_four_options_of_the_class_and_closes_with_the_card_open()
    {
        var window = Main.m_EnchantOptionWindow!;
        var gold = Gold;
        window.OpenWindow(Hero(GradeTen));
        window.AddResourceChar(Hero(GradeTen + 2));
        Press(5234);
        Assert.Equal("17", Sent("enchantoptionchar")["ResourceCharUniqueIndex"]);
        var hero = Hero(GradeTen);
        Assert.Equal(4, hero.m_BuffIndex.Length);
        Assert.All(hero.m_BuffIndex, i => Assert.Equal(0, _s.Tables.Find_BUF_Table(i)!.m_ArmyType));
        Assert.Equal((gold - 1_000_000, false, hero), (Gold, window.m_isVisible, _s.Card.m_pCurCharInvenData));
    }

    /// <summary>
    /// The target is fetched once and read again after the reply, so the change has to be written
    /// into that same object. Kind and passive become 20 and -1, while the rune array must even be
    /// the same instance.
    /// </summary>
    [Fact]
    public void Default_grade_up_turns_the_target_into_its_next_hero_and_keeps_its_record()
    {
        var window = Main.m_CharDefaultGradeUpWindow!;
        var gold = Gold;
        var target = Hero(5);
        var (exp, enchant, runes) = (target.m_CurExp, target.m_EnchantLevel, target.m_RuneIndexes);
        window.OpenWindow(target);
        Assert.Contains(Hero(Sevens), window.m_SortingSource);
        Assert.DoesNotContain(Hero(Eight), window.m_SortingSource);
        window.AddResourceChar(Hero(Sevens));
        Press(10534);
        Assert.Equal(("5", "18"), (Sent("chardefaultgradeup")["TargetCharUniqueIndex"], Sent("chardefaultgradeup")["ResourceCharUniqueIndex"]));
        Assert.Equal((20, 10, exp, enchant, -1), (target.m_CharIndex, target.m_CurGrade, target.m_CurExp, target.m_EnchantLevel, target.m_PassiveIndex));
        Assert.Same(runes, target.m_RuneIndexes);
        Assert.Equal((gold - 100_000, false), (Gold, window.m_isVisible));
    }

    /// <summary>
    /// The jewels are 500 for each of the two sevens and 1,500 for the eight. After this ordinary
    /// sale the window stays open.
    /// </summary>
    [Fact]
    public void Selling_takes_the_servers_own_value_and_the_summons_queue_goes_once_silently()
    {
        var window = Main.m_SellCharWindow!;
        var gold = Gold;
        var jewels = _s.User.m_JewelController.GetValue();
        window.OpenWindow();
        window.AddResourceChar(Hero(Sevens));
        window.AddResourceChar(Hero(Sevens + 1));
        window.AddResourceChar(Hero(Eight));
        Assert.Equal(2500, window.m_RubyValue);
        var value = window.m_GoldValue;
        Press(1534);
        var sent = Sent("sellchar");
        Assert.Equal(("18,19,20", "2500"), (sent["ResourceCharUniqueIndex"], sent["RubyValue"]));
        Assert.Equal((gold + value, jewels + 2500, true), (Gold, _s.User.m_JewelController.GetValue(), window.m_isVisible));
        Assert.Equal(FloatingNotice.Text(361, 2500), _s.Notices[^1]);

        window.CloseWindow();
        _s.Client.Seconds(1);
        var notices = _s.Notices.ToList();
        foreach (var unique in Enumerable.Range(Feed, 5))
        {
            window.AddResourceCharSummonWindow(Hero(unique));
        }

        // With this flag the sale goes out although the window was closed before, and its reply
        // must add no "You received" notice.
        window.m_NoOpenWindow = true;
        window.ClickEnchantBtn();
        _s.Client.Seconds(0.5);
        Assert.Equal(2, _game.Server.Requests.Of(ServerLayer.Main, "sellchar").Count);
        Assert.DoesNotContain(_s.Notices.Skip(notices.Count), n => n.StartsWith("You received", StringComparison.Ordinal));
        Assert.False(window.m_isVisible);
        Assert.All(Enumerable.Range(Feed, 5), u => Assert.Null(_s.Roster.FindInvenChar(u)));
        // The count runs on across both sales: three heroes, then five.
        Assert.Equal(3 + 5, Achievement(24));
    }
}
