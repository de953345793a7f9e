
/*
 * Checks the improvement windows without a server: heroes are built straight into a HeroScene, a
 * window is opened on one of them, and its candidate list, price labels, buttons and notices are
 * read back. Replies are tested by calling the RES_ methods directly, mostly with rows made by the
 * dev server's own row builders, so both sides have to agree on the format. The windows hang on
 * static members of Main, which is why a test needs its own scene and the class belongs to the
 * "Client" collection, whose tests do not run in parallel. Heroes usually have to exist before
 * OpenWindow, as that is when the candidate list is filled.
 */
namespace Client.Tests.Heroes.Upgrades;

using Client.Core;
using Client.Data;
using Client.Heroes;
using Client.Ui;
using Upgrades = global::DevServer.Game.Heroes.HeroUpgradeCommands;

/// <summary>The six improvement windows on the shipped tables: who is a candidate, what the price labels and buttons say, and the replies.</summary>
[Collection("Client")]
public sealed class UpgradeWindowTests : IDisposable
{
    /// <summary>
    /// xUnit creates the test class anew for each case, so each theory row starts with an empty
    /// roster and an empty notice list.
    /// </summary>
    private readonly HeroScene _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Lets theory rows name a window by a plain string, since the windows exist only once the
    /// scene is built. "sell" has no arm of its own and is served by the last one.
    /// </summary>
    private static HeroUpgradeWindow Window(string name) => name switch
    {
        "level" => Main.m_CharEnchantWindow!,
        "grade" => Main.m_CharUpGradeWindow!,
        "default" => Main.m_CharDefaultGradeUpWindow!,
        "enchant" => Main.m_EnchantCharWindow!,
        "option" => Main.m_EnchantOptionWindow!,
        _ => Main.m_SellCharWindow!,
    };

    /// <summary>
    /// The sell window improves no hero, so it opens without a target and the argument is ignored
    /// there.
    /// </summary>
    private static void Open(HeroUpgradeWindow window, CharInvenData target)
    {
        if (window is IHeroWindow forHero)
        {
            forHero.OpenWindow(target);
        }
        else
        {
            ((SellCharWindow)window).OpenWindow();
        }
    }

    /// <summary>
    /// The rows sit on the edges of each rule. A grade resource needs the target's grade and level
    /// 100 x grade, so at grade 2 level 199 fails and 200 passes, and grade 3 fails even at level
    /// 300. Enchanting asks for level 1000 whatever the grade, options ask for grade 10 whatever
    /// the level, and a default grade-up of kind 18 accepts kind 19 but neither 15 nor 20.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int, int, bool> Candidates => new()
    {
        // window, target kind / grade / level, candidate kind / grade / level -> listed
        { "level", 1, 3, 1, 1, 1, 1, true },
        { "sell", 1, 3, 1, 9, 1000, 1, true },
        { "grade", 1, 2, 1, 1, 2, 199, false },
        { "grade", 1, 2, 1, 1, 2, 200, true },
        { "grade", 1, 2, 1, 1, 3, 300, false },
        { "enchant", 1, 10, 1000, 1, 10, 999, false },
        { "enchant", 1, 10, 1000, 1, 3, 1000, true },
        { "option", 1, 10, 1000, 1, 9, 900, false },
        { "option", 1, 10, 1000, 1, 10, 1, true },
        { "default", 18, 7, 1, 19, 7, 1, true },
        { "default", 18, 7, 1, 15, 7, 1, false },
        { "default", 18, 7, 1, 20, 8, 1, false },
    };

    /// <summary>
    /// Four heroes alike in kind, grade and level differ only in being free, locked (1), stored (2)
    /// or in the party, so when the free one is listed, a missing other can be put down to its
    /// state alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Candidates))]
    public void Locked_stored_party_heroes_and_the_target_are_never_candidates_and_each_window_adds_its_rule(
        string name, int targetKind, int targetGrade, int targetLevel, int kind, int grade, int level, bool listed)
    {
        var target = _s.Hero(targetKind, 1, targetLevel, targetGrade);
        var candidate = _s.Hero(kind, 2, level, grade);
        var locked = _s.Hero(kind, 3, level, grade);
        locked.m_isLock = 1;
        var stored = _s.Hero(kind, 4, level, grade);
        stored.m_isLock = 2;
        var party = _s.Hero(kind, 5, level, grade);
        _s.Roster.m_MYChars[0] = party;
        var window = Window(name);

        Open(window, target);

        Assert.Equal(listed, window.m_SortingSource.Contains(candidate));
        Assert.DoesNotContain(locked, window.m_SortingSource);
        Assert.DoesNotContain(stored, window.m_SortingSource);
        Assert.DoesNotContain(party, window.m_SortingSource);
        // Selling has no target, so the hero passed as one is an ordinary candidate there.
        Assert.Equal(name == "sell", window.m_SortingSource.Contains(target));
        // The list may hold more rows than it shows, so the active ones are counted.
        Assert.Equal(window.m_SortingSource.Count, window.m_SlotList!.Rows.Count(r => r.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// The grade price appears only with a resource: 49,500 is 10 x (1 + 2 + ... + 99), the
    /// experience at which level 100 starts, and 4,045,500 is the same sum up to 899. An enchant
    /// costs 10,000 x (level + 1), hence 100,000 at level 9. Gold of 99,999 is one short of that
    /// and turns the button off, while the grade 9 row expects its button on with no gold at all.
    /// </summary>
    public static TheoryData<string, int, int, long, string, string, bool, bool> Prices => new()
    {
        // window, target grade / enchant level, gold -> price label before, after a resource, action, jewel button
        { "grade", 1, 0, 10_000_000, "0", "49,500", true, true },
        { "grade", 9, 0, 0, "0", "4,045,500", true, true },
        { "enchant", 10, 0, 10_000, "10,000", "10,000", true, true },
        { "enchant", 10, 9, 99_999, "100,000", "100,000", false, true },
        { "option", 10, 0, 1_000_000, "1,000,000", "1,000,000", true, true },
        { "default", 7, 0, 99_999, "100,000", "100,000", false, false },
    };

    [Theory]
    [MemberData(nameof(Prices))]
    public void Price_labels_and_buttons_follow_the_target_the_resource_and_the_counters(
        string name, int grade, int enchant, long gold, string before, string after, bool action, bool jewelButton)
    {
        _s.User.m_GoldController.SetValue(gold);
        // Exactly the jewel price of grade 9, the dearest one in the table, so the jewel button
        // has to accept an amount that is just enough.
        _s.User.m_JewelController.SetValue(18_000);
        // The resource must pass the window's own candidate rule: level 100 x grade for a
        // grade-up, level 1000 for the others.
        var level = name == "grade" ? grade * 100 : 1000;
        var target = _s.Hero(name == "default" ? 18 : 1, 1, name == "grade" ? 1 : level, grade, enchant);
        var resource = _s.Hero(name == "default" ? 19 : 1, 2, level, grade);
        var window = Window(name);
        Open(window, target);
        var price = window.m_EnchantPriceLabel!;
        Assert.Equal(before, price.PlainText);
        Assert.False(window.m_EnchantButton!.IsEnabled);

        window.AddResourceChar(resource);
        Assert.Equal(after, price.PlainText);
        Assert.Equal(action, window.m_EnchantButton.IsEnabled);
        Assert.Equal(resource, window.m_ResourceCharsSlot[0]!.m_pCharInvenData);
        // The default grade window has no jewel button; it falls to null, which the assertion
        // reads as disabled.
        var jewels = window switch
        {
            CharUpGradeWindow g => g.m_RubyEnchantButton,
            EnchantCharWindow e => e.m_RubyEnchantButton,
            EnchantOptionWindow o => o.m_RubyEnchantButton,
            _ => null,
        };
        Assert.Equal(jewelButton, jewels?.IsEnabled ?? false);
        // These windows take a single resource, so a second fitting hero leaves the list at one.
        window.AddResourceChar(_s.Hero(resource.m_CharIndex, 3, level, grade));
        Assert.Single(window.m_ResourceCharList);
    }

    /// <summary>
    /// The jewel price of 0 at grade 10 marks the end of the grades. Chances are 100 percent for
    /// levels 0 to 2, then 100 / (level - 1) rounded down: level 3 gives 50, level 4 gives 33 and
    /// level 9 gives 12. From level 10 on the chance is 0, and both buttons answer with the same
    /// notice.
    /// </summary>
    [Fact]
    public void Grade_jewels_and_enchant_chances_follow_their_tables()
    {
        Assert.Equal([50, 100, 200, 600, 1200, 2400, 5000, 9000, 18000, 0], Enumerable.Range(1, 10).Select(CharUpGradeWindow.JewelPrice));
        Assert.Equal([100, 100, 100, 50, 33, 25, 20, 16, 14, 12, 0, 0, 0, 0, 0], Enumerable.Range(0, 15).Select(EnchantCharWindow.ChancePercent));

        var window = Main.m_EnchantCharWindow!;
        window.OpenWindow(_s.Hero(1, 1, 1000, 10, enchant: 9));
        Assert.Equal("Chance of success 12%", window.m_EnchantPercentLabel!.PlainText);
        window.OpenWindow(_s.Hero(1, 2, 1000, 10, enchant: 10));
        window.ClickEnchantBtn();
        window.ClickRubyEnchantBtn();
        Assert.Equal(["The hero cannot be enchanted any further.", "The hero cannot be enchanted any further."], _s.Notices);
    }

    /// <summary>
    /// The target has grade 3 and 1,000 experience. A higher grade warns even with less experience,
    /// and otherwise the experience decides strictly: 1,001 warns and an equal 1,000 does not.
    /// </summary>
    [Theory]
    [InlineData(4, 100, true)]
    [InlineData(2, 5_000, true)]
    [InlineData(3, 1_001, true)]
    [InlineData(3, 1_000, false)]
    [InlineData(2, 1_000, false)]
    public void Level_up_warns_for_a_feed_of_higher_grade_or_else_more_experience(int grade, int exp, bool warns)
    {
        var target = _s.Hero(1, 1, 1, grade: 3);
        target.m_CurExp = 1_000;
        var window = Main.m_CharEnchantWindow!;
        window.OpenWindow(target);
        var feed = _s.Hero(1, 2, 1, grade: grade);
        feed.m_CurExp = exp;

        window.AddResourceChar(feed);

        Assert.Equal(warns, _s.Notices.Contains(ErrorList.GetErrorText(136)));
    }

    /// <summary>
    /// Price and preview part ways here. The gain is 3 x (50 + 2,010 + 20,000) = 66,180, which is
    /// charged in full, although the target can only climb to the start of level 100.
    /// </summary>
    [Fact]
    public void Level_up_feed_is_valued_by_its_grade_band_and_the_price_is_the_uncapped_gain()
    {
        _s.User.m_GoldController.SetValue(10_000_000);
        var target = _s.Hero(1, 1, 1, grade: 1);
        var window = Main.m_CharEnchantWindow!;
        window.OpenWindow(target);

        // A grade-1 hero counts at level 5 (next 50), a grade-3 hero at level 201 (next 2010), plus half its experience.
        window.AddResourceChar(_s.Hero(1, 2, 1, grade: 1));
        var third = _s.Hero(1, 3, 1, grade: 3);
        third.m_CurExp = 40_000;
        window.AddResourceChar(third);
        // The warning is for the grade 3 hero above a grade 1 target. It does not stop the hero
        // from being added, as the price below includes it.
        Assert.Equal([ErrorList.GetErrorText(136)], _s.Notices);
        Assert.Equal(3 * (50 + 2010 + 20_000), window.Price);
        Assert.Equal("66,180", window.m_EnchantPriceLabel!.PlainText);

        // The cap of grade 1 is level 100; the preview stops there, the price does not.
        var cap = _s.ExpOf(100);
        Assert.Equal(cap, window.m_iNewExp);
        Assert.Equal(cap, (int)window.m_AfterCharSlot!.m_TargetExp);
        Assert.True(window.m_EnchantButton!.IsEnabled);
        // Once the preview stands at the cap, a further feed hero is refused with text 135 and the
        // list stays at two.
        window.AddResourceChar(_s.Hero(1, 4, 1, grade: 1));
        Assert.Equal(2, window.m_ResourceCharList.Count);
        Assert.Equal(ErrorList.GetErrorText(135), _s.Notices[^1]);
    }

    [Fact]
    public void Five_feed_heroes_at_most_and_auto_collect_takes_plain_heroes_from_the_end_but_never_the_first()
    {
        _s.User.m_GoldController.SetValue(10_000_000);
        var target = _s.Hero(1, 1, 1, grade: 10);
        var window = Main.m_CharEnchantWindow!;
        var plain = Enumerable.Range(2, 3).Select(u => _s.Hero(1, u, 1, grade: 1)).ToList();
        window.OpenWindow(target);
        // Three plain heroes are listed and two are taken, because auto collect leaves the first
        // one alone.
        window.ClickAutoCollectResource();
        Assert.Equal(2, window.m_ResourceCharList.Count);

        plain.AddRange(Enumerable.Range(5, 4).Select(u => _s.Hero(1, u, 1, grade: 1)));
        var grown = _s.Hero(1, 20, 50, grade: 1);
        var six = _s.Hero(1, 21, 1, grade: 6);
        // Opening again brings the heroes made since the first opening into the list, which now
        // has nine: seven plain ones, the grown one and the grade 6 one.
        window.OpenWindow(target);

        window.ClickAutoCollectResource();
        Assert.Equal(5, window.m_ResourceCharList.Count);
        // Plain means grade 1 without any experience, which is what rules out the level 50 hero.
        Assert.All(window.m_ResourceCharList, h => Assert.True(h.m_CurGrade == 1 && h.m_CurExp == 0));
        Assert.DoesNotContain(grown, window.m_ResourceCharList);
        Assert.DoesNotContain(six, window.m_ResourceCharList);
        Assert.Equal(5 * 3 * 50, window.Price);

        // A sixth hero is not added; a stronger one warns first.
        window.AddResourceChar(six);
        Assert.Equal(5, window.m_ResourceCharList.Count);
        // Chosen heroes leave the candidate list: 7 + 2 - 5 = 4 remain.
        Assert.Equal(plain.Count + 2 - 5, window.m_SortingSource.Count);
        window.OpenWindow(_s.Hero(1, 30, 1, grade: 1));
        window.AddResourceChar(six);
        Assert.Equal(ErrorList.GetErrorText(136), _s.Notices[^1]);
    }

    /// <summary>
    /// SaleValue adds everything up before dividing by ten. The jewels come from the default grades
    /// alone: 500 for each seven and 1,500 for the eight.
    /// </summary>
    [Fact]
    public void Selling_values_default_grades_in_jewels_divides_once_and_orders_grades_lowest_first()
    {
        var sevens = new[] { _s.Hero(18, 1, 1, 7), _s.Hero(19, 2, 1, 7) };
        var eight = _s.Hero(20, 3, 1, 8);
        var (gold, jewels) = SellCharWindow.SaleValue([.. sevens, eight]);
        Assert.Equal(2500, jewels);
        // 1,000,000 x (7 + 7 + 8) + the next-level experience of levels 601, 601 and 701, divided by ten once.
        Assert.Equal(((22_000_000L + 6010 + 6010 + 7010) / 10), gold);

        // Built by hand with the largest int as experience, so doubling it and multiplying by
        // enchant level plus one, 11, gives about 47 billion and has to be done in long. The table
        // row is set separately because this hero does not come from the scene, and for the same
        // reason it is absent from the list counted below.
        var rich = new CharInvenData { m_CharIndex = 1, m_CurGrade = 10, m_CurExp = int.MaxValue, m_EnchantLevel = 10 };
        rich.pCHT = _s.Tables.Find_CHT_Table(1);
        Assert.Equal(((2L * int.MaxValue * 11) + 3_000_000 + 9010) / 10, SellCharWindow.SaleValue([rich]).Gold);

        var window = Main.m_SellCharWindow!;
        var low = _s.Hero(1, 10, 300, 3);
        // Sorting is chosen before the window opens and has to hold for the list that opening
        // builds.
        window.ClickSortGrade();
        window.OpenWindow();
        Assert.Equal((low, eight, 4), (window.m_SortingSource[0], window.m_SortingSource[^1], window.m_SortingSource.Count));
        window.ClickSortLevel();
        Assert.Equal(low, window.m_SortingSource[0]);
        // The eight alone is worth (8,000,000 + 7,010) / 10 = 800,701 gold, and adding such a hero
        // also warns.
        window.AddResourceChar(eight);
        Assert.Equal((ErrorList.GetErrorText(136), "800,701", "1,500"), (_s.Notices[^1], window.m_EnchantPriceLabel!.PlainText, window.m_EnchantRubyPriceLabel!.PlainText));
    }

    /// <summary>
    /// One target is carried through a reply of each kind, so later assertions build on the values
    /// written earlier. A result of "1" means success, and the counters take the totals from the
    /// row instead of subtracting a price.
    /// </summary>
    [Fact]
    public void Replies_remove_the_resources_and_write_the_hero_and_the_counters()
    {
        var target = _s.Hero(1, 1, 1, 3);
        var feed = _s.Hero(1, 2, 1, 1);
        var level = Main.m_CharEnchantWindow!;
        level.OpenWindow(target);
        level.AddResourceChar(feed);
        Assert.Equal("1", level.RES_EnchantChar("1", Upgrades.EnchantRow("u", 1, 750, 4000, 750, 3)));
        Assert.Equal((750, 4000L, 750L, 3), (target.m_CurExp, _s.User.m_GoldController.GetValue(), _s.User.m_UserInfo.m_Exp, _s.User.m_UserInfo.m_CurExpCharCurGrade));
        Assert.Null(_s.Roster.FindInvenChar(2));
        Assert.True(level.m_isVisible && level.m_ResourceCharList.Count == 0);
        Assert.Same(target, _s.Card.m_pCurCharInvenData);

        var grade = Main.m_CharUpGradeWindow!;
        grade.OpenWindow(target);
        grade.RES_RubyUpGradeChar("1", Upgrades.GradeRow("u", 1, 4, 900));
        Assert.Equal((4, 900L, false), (target.m_CurGrade, _s.User.m_JewelController.GetValue(), grade.m_isVisible));

        var enchant = Main.m_EnchantCharWindow!;
        enchant.OpenWindow(target);
        enchant.AddResourceChar(_s.Hero(1, 3, 1000, 10));
        // A lost try still consumes its resource: the level stays 0 and the gold is updated, but
        // hero 3 is gone.
        enchant.RES_EnchantLevelChar("1", Upgrades.EnchantTryRow("u", 1, won: false, 0, 3500));
        Assert.Equal((0, 3500L, ErrorList.GetErrorText(20551)), (target.m_EnchantLevel, _s.User.m_GoldController.GetValue(), _s.Notices[^1]));
        Assert.Null(_s.Roster.FindInvenChar(3));
        enchant.RES_RubyEnchantLevelChar("1", Upgrades.EnchantTryRow("u", 1, won: true, 1, 500));
        Assert.Equal((1, 500L, true), (target.m_EnchantLevel, _s.User.m_JewelController.GetValue(), enchant.m_SuccessEffectObj!.ActiveSelf));

        var option = Main.m_EnchantOptionWindow!;
        option.OpenWindow(target);
        // Empty option lists must still leave four slots, filled with -1 for the index and 0 for
        // the value.
        option.RES_RubyEnchantOptionChar("1", Upgrades.OptionRow("u", 1, [], [], 100));
        Assert.Equal([-1, -1, -1, -1], target.m_BuffIndex);
        Assert.Equal([0, 0, 0, 0], target.m_BuffValue);
        // Five options arrive and the fifth is dropped, because a hero holds four.
        option.RES_RubyEnchantOptionChar("1", Upgrades.OptionRow("u", 1, [2, 4, 6, 0, 8], [5, 6, 7, 8, 9], 50));
        Assert.Equal([2, 4, 6, 0], target.m_BuffIndex);
        Assert.Equal([5, 6, 7, 8], target.m_BuffValue);
        Assert.False(option.m_isVisible);
        Assert.Same(target, _s.Card.m_pCurCharInvenData);
    }

    /// <summary>
    /// Results "0" and "2" are handed back and the row beside them is ignored, even though it would
    /// read well.
    /// </summary>
    [Fact]
    public void A_failed_result_or_a_row_that_does_not_read_changes_nothing()
    {
        var target = _s.Hero(1, 1, 1, 3);
        var feed = _s.Hero(1, 2, 1, 1);
        _s.User.m_GoldController.SetValue(900);
        var level = Main.m_CharEnchantWindow!;
        level.OpenWindow(target);
        level.AddResourceChar(feed);

        Assert.Equal("0", level.RES_EnchantChar("0", Upgrades.EnchantRow("u", 1, 750, 4000, 750, 3)));
        Assert.Equal("2", level.RES_EnchantChar("2", Upgrades.EnchantRow("u", 1, 750, 4000, 750, 3)));
        // The bad field stands where the gold belongs, after a readable experience of 750. The
        // target's experience must still be 0 afterwards, so the whole row has to be read before
        // the first value is written.
        Assert.ThrowsAny<FormatException>(() => level.RES_EnchantChar("1", "u`1`750`x`750`0`3`0&"));
        Assert.ThrowsAny<FormatException>(() => Main.m_EnchantOptionWindow!.RES_EnchantOptionChar("1", "u`1`2,x`5`50&"));

        Assert.Equal((0, 900L, 3), (target.m_CurExp, _s.User.m_GoldController.GetValue(), target.m_CurGrade));
        Assert.Same(feed, _s.Roster.FindInvenChar(2));
        Assert.Equal([feed], level.m_ResourceCharList);
        Assert.Equal([string.Empty], _s.Notices);
    }

    /// <summary>
    /// The preview is a second object with the kind of the next hero, 20, but with the unique
    /// index, enchant level, grade and option array of the owned one. Grade 8 comes only with the
    /// reply, which also resets the passive to -1 and marks kind 20 in the album.
    /// </summary>
    [Fact]
    public void The_default_grade_preview_keeps_the_owned_record_and_a_target_without_a_next_hero_is_shown_unchanged()
    {
        _s.User.m_GoldController.SetValue(1_000_000);
        var target = _s.Hero(18, 1, 700, 7, enchant: 3);
        target.m_BuffIndex = [2, -1, -1, -1];
        target.m_PassiveIndex = 5;
        var window = Main.m_CharDefaultGradeUpWindow!;
        window.OpenWindow(target);
        var preview = window.m_PreviewCharInvenData!;
        Assert.Equal((20, 1, 3, 7), (preview.m_CharIndex, preview.m_UniqueIndex, preview.m_EnchantLevel, preview.m_CurGrade));
        Assert.Same(target.m_BuffIndex, preview.m_BuffIndex);
        Assert.Equal(20, window.m_AfterCharSlot!.m_CharInvenData.m_CharIndex);

        window.AddResourceChar(_s.Hero(19, 2, 1, 7));
        window.RES_chardefaultgradeup("1", Upgrades.DefaultGradeRow("u", 1, 20, 900000, 8));
        Assert.Equal((20, 8, -1, 3, 900_000L), (target.m_CharIndex, target.m_CurGrade, target.m_PassiveIndex, target.m_EnchantLevel, _s.User.m_GoldController.GetValue()));
        Assert.Equal((1, false), (_s.Tables.Find_CHT_Table(20)!.m_InAlbum, window.m_isVisible));

        // Seren Ascended names no hero to become: both panels show her as she is and the button stays off.
        window.OpenWindow(target);
        // A resource is offered and 900,000 gold is at hand, so the disabled button comes down to
        // the missing next hero.
        window.AddResourceChar(_s.Hero(19, 3, 1, 7));
        Assert.Null(window.m_PreviewCharInvenData);
        Assert.Equal((20, 20), (window.m_BeforeCharSlot!.m_CharInvenData.m_CharIndex, window.m_AfterCharSlot.m_CharInvenData.m_CharIndex));
        Assert.False(window.m_EnchantButton!.IsEnabled);
    }

    /// <summary>
    /// Compares the whole label, so an option of another class, one not in use or a changed order
    /// would break it.
    /// </summary>
    [Fact]
    public void The_option_list_shows_the_in_use_options_of_the_targets_class()
    {
        var window = Main.m_EnchantOptionWindow!;
        window.OpenWindow(_s.Hero(1, 1, 1000, 10));
        Assert.Equal("Attack +1\nCritical +3\nMana +5\nMove Speed +2\n", window.m_EnchantOptionLabel!.Text);
    }
}
