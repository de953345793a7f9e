/*
 * Follows an enchant from the open pop-up to the settled reply, against a signed-in dev server
 * account. The constructor adds one hero and ample stones and jewels; OpenRune then puts a rune in
 * the hero's first slot and opens the window on it. A touch on the button runs the checks, fills
 * the gauge and sends the request, so tests must let time pass before they look at what was sent.
 * Replies come either through Answer, which serves the request the button sends, or through Reply,
 * which feeds one in without a touch. Both end in the hero's slots and the two balances.
 */
using Platform.Ui;

namespace Client.Tests.Items.RuneCraft;

using Client.Core;
using Client.Data;
using Client.Items;
using Client.Items.RuneCraft;
using Client.Ui;
using RuneCraftRows = global::DevServer.Game.Items.RuneCraftCommands;

/// <summary>Rune and weapon enchanting: the odds and costs drawn, the button's tests, the gauge and the replies.</summary>
[Collection("Client")]
public sealed class EnchantWindowTests : IDisposable
{
    private readonly SignedInScene _scene = new(SignedInScene.Summoner);

    public EnchantWindowTests()
    {
        _scene.SignIn();
        Hero = new CharInvenData { m_CharIndex = 1, m_UniqueIndex = 1, m_CurGrade = 3 };
        Main.m_CharacterManager!.AddInvenChar(Hero);
        // Set after SignIn so that these balances replace the ones the account starts with; tests
        // that expect no change compare against 10,000.
        _scene.Data.m_EnchantStoneController.SetValue(10_000);
        _scene.Data.m_JewelController.SetValue(10_000);
    }

    private static EnchantRuneWindow Runes => Main.m_EnchantRuneWindow!;

    private static EnchantWeaponWindow Weapons => Main.m_EnchantWeaponWindow!;

    private CharInvenData Hero { get; }

    // The extraction pop-up's rune row stands in for a row of the rune setting window.
    private static RuneExplainSlot Row => UI_IDManager.FindInID<RuneExplainSlot>(10801)!;

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Rune 3 costs 40 stones and 200 jewels. With 39 and 199 both are short and the stone refusal
    /// wins; 40 and 199 gets the jewel refusal; 40 and 200 passes, so a balance equal to the cost
    /// is enough. The first two rows have stones and jewels to spare and are stopped by the level
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(116, 9999, 9999, 20556)] // level 10
    [InlineData(19, 9999, 9999, 20556)] // level 4, the last of its family
    [InlineData(3, 39, 199, 20557)] // both short: stones first
    [InlineData(3, 40, 199, 123)]
    [InlineData(3, 40, 200, 0)] // exactly the costs
    public void The_button_tests_the_level_then_the_stones_then_the_jewels(int rune, long stones, long jewels, int refusal)
    {
        OpenRune(rune);
        _scene.Data.m_EnchantStoneController.SetValue(stones);
        _scene.Data.m_JewelController.SetValue(jewels);

        _scene.Client.Touch(13215);
        // The wait outlasts the half-second gauge; the request goes out when the gauge is full, so
        // a shorter wait would find nothing sent.
        _scene.Client.Seconds(0.6);
        _scene.Settle();

        Assert.Equal(refusal == 0 ? 1 : 0, _scene.Sent("enchantrune").Count);
        if (refusal != 0)
        {
            Assert.Equal(ErrorList.GetErrorText(refusal), _scene.Notices[^1]);
        }
        else
        {
            var sent = _scene.Sent("enchantrune")[0];
            Assert.Equal((Hero.m_UniqueIndex.ToString(), "0"), (sent.Map["TargetCharUniqueIndex"], sent.Map["EnchantRuneSlotIndex"]));
        }
    }

    [Fact]
    public void The_next_step_is_read_one_grade_down_for_runes_and_at_grade_zero_for_weapons()
    {
        OpenRune(14); // grade 3, level 4
        Assert.Equal(("10.00", "11.00", "Success 53%", "750", "150"), (_scene.Client.Label(13211), _scene.Client.Label(13212), _scene.Client.Label(13216), _scene.Client.Label(13213), _scene.Client.Label(13214)));

        // At the top level there is no next value, so the chance and both costs show a dash
        // instead of a number.
        OpenRune(116);
        Assert.Equal(("12.00", "Max level", "-", "-", "-"), (_scene.Client.Label(13211), _scene.Client.Label(13212), _scene.Client.Label(13216), _scene.Client.Label(13213), _scene.Client.Label(13214)));

        Hero.m_SpecialWeaponIndex = 44; // drop grade 3, level 4
        Weapons.OpenWindow(Hero);
        Assert.Equal(("7.00", "8.00", "Success 63%", "500", "100"), (_scene.Client.Label(12911), _scene.Client.Label(12912), _scene.Client.Label(12916), _scene.Client.Label(12913), _scene.Client.Label(12914)));
    }

    [Fact]
    public void The_gauge_fills_in_half_a_second_and_only_then_is_the_enchant_sent()
    {
        OpenRune(3);
        _scene.Client.Frames();
        var gauge = Runes.m_EnchantGauge!;
        // The gauge rests full, so a value of 1 alone does not prove that a fill has run; the
        // half-way check below does.
        Assert.Equal(1f, gauge.Value);

        _scene.Client.Touch(13215);
        _scene.Client.Seconds(0.25);
        // A quarter of a second is half the fill; the wide range leaves room for frame steps.
        Assert.InRange(gauge.Value, 0.35f, 0.65f);
        Assert.Empty(_scene.Sent("enchantrune"));

        _scene.Client.Seconds(0.35);
        _scene.Settle();
        Assert.Equal(1f, gauge.Value);
        Assert.Single(_scene.Sent("enchantrune"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_reply_sets_both_totals_and_shows_the_rune_now_in_the_slot(bool success)
    {
        OpenRune(3);
        // A failed enchant returns the same rune 3 in the first slot, and the balances still drop
        // to 800 jewels and 60 stones.
        int[] runes = success ? [4, -1, -2, -2, -2] : [3, -1, -2, -2, -2];
        // The answer has to be in place before the touch, because the button's request is what
        // picks it up.
        _scene.Answer("enchantrune", "1", RuneCraftRows.EnchantRuneRow("7", Hero.m_UniqueIndex, runes, 800, 60, success, runes[0]));

        _scene.Client.Touch(13215);
        _scene.Client.Seconds(0.6);
        _scene.Settle();

        Assert.Equal((800L, 60L), (_scene.Data.m_JewelController.GetValue(), _scene.Data.m_EnchantStoneController.GetValue()));
        Assert.Equal(success ? 4 : 3, Hero.m_RuneIndexes[0]);
        Assert.Equal(success ? 4 : 3, Runes.m_EnchantRuneTable!.m_iIndex);
        Assert.True(Runes.m_isVisible);
        Assert.Equal(success, Main.m_CommonRewardWindow!.m_isVisible);
        // The Korean notice says the enchant failed; it appears on failure, the reward pop-up on
        // success.
        Assert.Equal(!success, _scene.Notices.Contains("강화실패..."));
    }

    /// <summary>
    /// The bad field sits among the runes in the first row and in the stone total in the second.
    /// The 800 jewels are readable in both, so an unchanged balance shows that nothing is applied
    /// until the whole row has been read.
    /// </summary>
    [Theory]
    [InlineData("1", "7`1`x`800`60`1`4&")]
    [InlineData("1", "7`1`4`800`sixty`1`4&")]
    [InlineData("0", "")]
    public void A_garbled_or_refused_reply_changes_nothing(string result, string payload)
    {
        OpenRune(3);

        _scene.Reply("enchantrune", result, payload);

        Assert.Equal((10_000L, 10_000L, 3), (_scene.Data.m_JewelController.GetValue(), _scene.Data.m_EnchantStoneController.GetValue(), Hero.m_RuneIndexes[0]));
        Assert.False(Main.m_CommonRewardWindow!.m_isVisible);
    }

    [Fact]
    public void A_weapon_success_gives_the_hero_the_next_weapon_and_a_pop_up_needs_an_item()
    {
        Hero.m_SpecialWeaponIndex = -1;
        Weapons.OpenWindow(Hero);
        // Both pop-ups are given -1, the hero's weapon for one and the row's rune for the other,
        // and neither opens.
        Row.SetData(-1);
        Runes.OpenWindow(Hero, Row);
        Assert.False(Weapons.m_isVisible || Runes.m_isVisible);

        Hero.m_SpecialWeaponIndex = 3;
        Weapons.OpenWindow(Hero);
        _scene.Reply("enchantweapon", "1", RuneCraftRows.EnchantWeaponRow("7", Hero.m_UniqueIndex, 4, 900, 70, success: true));

        Assert.Equal((4, "7.00"), (Hero.m_SpecialWeaponIndex, _scene.Client.Label(12911)));
        Assert.Equal((900L, 70L), (_scene.Data.m_JewelController.GetValue(), _scene.Data.m_EnchantStoneController.GetValue()));
    }

    /// <summary>
    /// Puts the rune in both the hero's slot 0 and the row, since the window is opened with both:
    /// the slot index goes into the request, and the reply tests read the hero's slot.
    /// </summary>
    private void OpenRune(int rune)
    {
        Hero.m_RuneIndexes[0] = rune;
        Row.m_iSlotIndex = 0;
        Row.SetData(rune);
        Runes.OpenWindow(Hero, Row);
    }
}
