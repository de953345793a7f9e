
/*
 * Checks what the two extraction pop-ups preview, when they send and how a reply lands in the
 * tables. Tests set an owned count on a table row and open the pop-up on it, which starts at the
 * full count and derives price and yield from it. A touch on the button tests the gold before a
 * request goes to the dev server; a good reply updates the counts and balances and closes the
 * pop-up. The weapon replies are fed in directly, so their numbers are fixed by the test and not
 * by the server.
 */
namespace Client.Tests.Items.RuneCraft;

using Client.Core;
using Client.Data;
using Client.Items;
using Client.Items.RuneCraft;
using RuneCraftRows = global::DevServer.Game.Items.RuneCraftCommands;

/// <summary>Rune and weapon extraction: the count, cost and yield preview, the gold test and the replies.</summary>
[Collection("Client")]
public sealed class ExtractWindowTests : IDisposable
{
    private readonly SignedInScene _scene = new(SignedInScene.Summoner);

    public ExtractWindowTests() => _scene.SignIn();

    private static ExtractRuneWindow Runes => Main.m_ExtractRuneWindow!;

    private static ExtractWeaponWindow Weapons => Main.m_ExtractWeaponWindow!;

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// One of these runes costs 4,000 gold and yields 16 pieces, so five show 20,000 and 80. With
    /// one owned there is nothing to choose, so the button works but the slider is hidden; with
    /// none the button is off as well.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, "0", "0", "0")]
    [InlineData(1, true, false, "1", "4,000", "16")]
    [InlineData(5, true, true, "5", "20,000", "80")]
    public void The_owned_count_sets_the_button_the_slider_and_the_preview(int owned, bool enabled, bool slider, string count, string price, string yield)
    {
        var rune = _scene.Tables.Find_RNT_Table(5)!;
        rune.m_CurCnt = owned;

        Runes.OpenWindow(rune);
        _scene.Client.Frames();

        Assert.Equal((enabled, slider), (Runes.m_Btn!.IsEnabled, _scene.Client.IsVisible(10805)));
        Assert.Equal((count, price, yield), (_scene.Client.Label(10804), _scene.Client.Label(10807), _scene.Client.Label(10810)));
    }

    [Fact]
    public void The_slider_runs_from_one_to_the_owned_count()
    {
        var rune = _scene.Tables.Find_RNT_Table(5)!;
        rune.m_CurCnt = 5;
        Runes.OpenWindow(rune);

        Runes.m_CntSlider!.Value = 0f;
        Assert.Equal("1", _scene.Client.Label(10804));
        // The count is 1 + value * (owned - 1), here 1 + 0.5 * 4 = 3, which gives 3 * 4,000 gold
        // and 3 * 16 pieces. The 1 in front keeps the slider from reaching zero.
        Runes.m_CntSlider.Value = 0.5f;
        Assert.Equal(("3", "12,000", "48"), (_scene.Client.Label(10804), _scene.Client.Label(10807), _scene.Client.Label(10810)));
        Runes.m_CntSlider.Value = 1f;
        Assert.Equal("5", _scene.Client.Label(10804));
    }

    [Fact]
    public void Two_level_three_weapons_preview_their_cost_stone_range_and_bonus()
    {
        var weapon = _scene.Tables.Find_SWT_Table(3)!;
        weapon.m_CurCnt = 2;

        Weapons.OpenWindow(weapon);

        // Price and range both grow with the count: two weapons at 10,000 gold each, and 1 to 100
        // stones each shown as 2~200.
        Assert.Equal(("2", "20,000", "2~200", "9"), (_scene.Client.Label(13104), _scene.Client.Label(13107), _scene.Client.Label(13110), _scene.Client.Label(13111)));
    }

    [Fact]
    public void Gold_equal_to_the_cost_sends_and_one_less_is_refused()
    {
        // A grade-one rune the new account does not own, so the server refuses it and the window stays.
        var rune = _scene.Tables.Find_RNT_Table(1)!;
        rune.m_CurCnt = 1;
        Runes.OpenWindow(rune);
        // The cost is 1,000, so 999 stops before a request is made and 1,000 goes through.
        _scene.Data.m_GoldController.SetValue(999);

        _scene.Client.Touch(10808);
        _scene.Settle();
        Assert.Empty(_scene.Sent("extractrune"));

        _scene.Data.m_GoldController.SetValue(1000);
        _scene.Client.Touch(10808);
        _scene.Settle();

        var sent = Assert.Single(_scene.Sent("extractrune"));
        Assert.Equal(("1", "1", "1"), (sent.Map["RuneIndex"], sent.Map["extractcnt"], sent.Map["runegrade"]));
        // The first notice is the client's own gold refusal; the server's refusal then adds an
        // empty one, and the window stays open.
        Assert.Equal(ErrorList.GetErrorText(125), _scene.Notices[0]);
        Assert.Contains(string.Empty, _scene.Notices);
        Assert.True(Runes.m_isVisible);
    }

    [Fact]
    public void A_made_rune_extracts_into_pieces_and_the_making_window_opens_again_with_the_counts()
    {
        Main.m_RuneMakeWindow!.OpenWindow();
        _scene.Client.Frames();
        var runes = _scene.Tables.m_RNT!.OfType<RuneTable>().ToList();
        // Rows are changed in place, so the counts are copied out before the touch; the one row
        // that differs afterwards is the rune just made.
        var owned = runes.ToDictionary(r => r, r => r.m_CurCnt);
        _scene.Client.Touch(10712);
        _scene.Settle();
        var made = Assert.Single(runes, r => r.m_CurCnt != owned[r]);

        // The window offers every owned rune of the row, the ones the account started with too.
        long n = made.m_CurCnt;
        var pieces = _scene.Tables.Find_MIT_Table(RuneMakeWindow.RunePieceIndex)!;
        var before = pieces.m_CurCnt;
        var gold = _scene.Data.m_GoldController.GetValue();
        long g = made.RuneGrade;

        Runes.OpenWindow(made);
        _scene.Client.Touch(10808);
        _scene.Settle();

        // Each rune costs grade² * 1,000 gold and yields grade⁴ pieces. Two runes of grade 2, for
        // example, cost 8,000 gold and give 32 pieces. The whole count goes, because the pop-up
        // opens at the full owned count.
        Assert.Equal((0, before + (int)(n * g * g * g * g), gold - (n * g * g * 1000)), (made.m_CurCnt, pieces.m_CurCnt, _scene.Data.m_GoldController.GetValue()));
        Assert.Contains("You gained " + (n * g * g * g * g) + " rune pieces.", _scene.Notices);
        Assert.False(Runes.m_isVisible);
        Assert.True(Main.m_RuneMakeWindow.m_isVisible);
        // The reopened list must match the new counts: the extracted rune is gone from it, and
        // rows not in use are left out.
        Assert.Equal(runes.Count(r => r.m_CurCnt > 0 && r.isUse == 1), Main.m_RuneMakeWindow.m_Grid!.Count);
    }

    /// <summary>
    /// The row holds weapon 3, 0 left, 12,345 gold, 55 stones gained and 400 stones in total. The
    /// second case spoils the last field; the third is a good row under a result that is not 1.
    /// </summary>
    public static TheoryData<string, string, bool> WeaponReplies => new()
    {
        { "1", RuneCraftRows.ExtractRow("7", 3, 0, 12345, 55, 400), true },
        { "1", "7`3`0`12345`55`x&", false },
        { "2", RuneCraftRows.ExtractRow("7", 3, 0, 12345, 55, 400), false },
    };

    [Theory]
    [MemberData(nameof(WeaponReplies))]
    public void The_weapon_reply_sets_the_count_both_totals_and_tells_the_stones_or_changes_nothing(string result, string payload, bool applied)
    {
        var weapon = _scene.Tables.Find_SWT_Table(3)!;
        weapon.m_CurCnt = 2;
        Weapons.OpenWindow(weapon);
        var gold = _scene.Data.m_GoldController.GetValue();

        _scene.Reply("extractweapon", result, payload);

        var expected = applied ? (0, 12345L, 400L, false) : (2, gold, 0L, true);
        // The account starts with 300 stones. The unapplied cases subtract them and so expect 0,
        // while the applied case expects the reply's total of 400 as it stands.
        Assert.Equal(expected, (weapon.m_CurCnt, _scene.Data.m_GoldController.GetValue(), _scene.Data.m_EnchantStoneController.GetValue() - (applied ? 0 : 300), Weapons.m_isVisible));
        // The Korean notice tells the 55 stones gained by the extraction, not the new total.
        Assert.Equal(applied, _scene.Notices.Contains("장비 분해로 강화석 55개 을 얻었습니다."));
    }
}
