/*
 * Drives the pet window from the login list through browsing, buying and enchanting to the
 * replies, along with the rune feeding pop-up, the plain pet list and the back key. Tests set
 * ownership with SetMaxPetLevel or the login string, open the window, pick a kind with Show and
 * press a button. Settling the scene then lets the request and its scripted answer finish before
 * anything is checked. The player starts with 5,000 jewels and 1,000,000 gold, which the expected
 * sums build on. Some tests also send princess skill upgrades, to compare request keys and failure
 * handling across features.
 */
namespace Client.Tests.Heroes.Growth;

using Client.Core;
using Client.Heroes;
using Client.Items;
using Client.Ui;
using global::DevServer.Game.Pets;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters here because the
/// windows share static state in Main, such as the server layer whose address one test swaps.
/// </summary>
[Collection("Client")]
public sealed class PetWindowTests : GrowthTestBase
{
    private const int BuyButton = 11918;
    private const int EnchantButton = 11922;

    /// <summary>
    /// The login list has six entries, and its 4 at position 5 makes kind 5 owned at levels 1 to 4.
    /// Kind 3 stays unowned, so it shows the buy button with its price and the name at +1.
    /// </summary>
    [Fact]
    public void A_login_list_owns_kinds_up_to_their_level_and_the_window_shows_buy_or_enchant()
    {
        Scene.Pets.LoadPetUnlockStateString("0,0,0,0,0,4");
        Scene.Pets.OpenWindow();
        Assert.True(Scene.Pets.m_isVisible);

        Show(3);
        Assert.True(Scene.Shown(BuyButton));
        Assert.False(Scene.Shown(EnchantButton));
        Assert.Equal("600", Scene.Label(11919));
        Assert.Equal("+1 Pet3", Scene.Label(11921));

        Show(5);
        Assert.False(Scene.Shown(BuyButton));
        Assert.True(Scene.Shown(EnchantButton));
        Assert.Equal("+4 Pet5", Scene.Label(11921));
        Assert.Equal("Lv.4 / 10", Scene.Label(11924));
        Assert.Equal("1,000", Scene.Label(11923));
        Assert.Contains("25", Scene.Label(11928), StringComparison.Ordinal);
        Assert.Equal(Enumerable.Range(1, 4), Scene.Tables.m_PET!.Where(r => r!.m_Category == 5 && r.m_isUnlock == 1).Select(r => r!.m_Level));

        // A short list sets the kinds it covers and leaves the rest as they were; a lower level unmarks nothing.
        Assert.Null(Scene.Pets.GetMaxLevelPet_Category(0));
        // Position 5 now says 1, but unlocking only adds marks, so level 4 remains the highest
        // owned.
        Scene.Pets.LoadPetUnlockStateString("0,0,0,0,0,1,0,0,0,0,0,0,0");
        Assert.Equal(4, Scene.Pets.GetMaxLevelPet_Category(5)!.m_Level);
    }

    /// <summary>
    /// The figure is written to the row of the owned level, not of the next one. A figure of 3
    /// gives 25 percent and 0 gives 100, as 100 divided by the figure plus one would; -1, where
    /// that divisor would be zero, is expected to give 100 as well.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "100")]
    [InlineData(4, 3, "25")]
    [InlineData(2, -1, "100")]
    public void The_enchant_button_offers_the_chance_of_the_owned_level(int level, int figure, string chance)
    {
        Scene.Tables.Find_PET_Table_Category(5, level)!.TempValue[1] = figure;
        Scene.Pets.SetMaxPetLevel(5, level);
        Scene.Pets.OpenWindow();
        Show(5);
        Assert.Equal(ErrorList.GetErrorText(20383).Replace("{0}", chance, StringComparison.Ordinal), Scene.Label(11928));
    }

    [Fact]
    public void A_kind_at_plus_ten_has_neither_button_and_its_enchant_does_nothing()
    {
        Scene.Pets.SetMaxPetLevel(0, 10);
        // With no jewels left, reaching the price check would show text 123. Its absence below
        // proves that the top level ends the click before any price is looked at.
        Scene.User.m_JewelController.SetValue(0);
        Scene.Pets.OpenWindow();
        Assert.False(Scene.Shown(BuyButton));
        Assert.False(Scene.Shown(EnchantButton));

        Scene.Pets.ClickEnchantPet();
        Scene.Settle();
        Assert.Empty(Scene.Sent("enchantpet"));
        Assert.DoesNotContain(ErrorList.GetErrorText(123), Scene.Notices);
    }

    /// <summary>
    /// Level 1 needs 100 experience and level 2 needs 200 more, so 150 is level 2 with 50 of 200
    /// and a gauge of 0.25. The text cuts fractions while the gauge keeps them: 99.9 reads 99/100
    /// at 0.999. Experience below zero falls under the first level and shows level 0 with empty
    /// figures.
    /// </summary>
    [Theory]
    [InlineData(0f, "Lv.1", 0f, "0/100", "0.50")]
    [InlineData(99.9f, "Lv.1", 0.999f, "99/100", "0.50")]
    [InlineData(100f, "Lv.2", 0f, "0/200", "0.75")]
    [InlineData(150f, "Lv.2", 0.25f, "50/200", "0.75")]
    [InlineData(-1f, "Lv.0", 0f, "0/0", "0.00")]
    public void The_shared_level_panel_follows_the_pet_level_table(float exp, string level, float gauge, string text, string mana)
    {
        Scene.User.fPetExp = exp;
        Scene.Pets.OpenWindow();
        Assert.Equal(level, Scene.Label(11910));
        Assert.Equal(gauge, Scene.Pets.m_PetExpGauge!.Value, 3);
        Assert.Equal(text, Scene.Label(11912));
        Assert.Equal(mana, Scene.Label(11913));
    }

    [Fact]
    public void The_first_opening_shows_the_selected_pet_and_the_arrows_stay_within_the_kinds()
    {
        // Selected pet 503 belongs to kind 5, so the first opening starts there instead of at kind
        // 0.
        Scene.User.iSelectedPetIndex = 503;
        Scene.Pets.OpenWindow();
        Assert.Equal(5, Scene.Pets.m_CurShowPetCategoryIndex);

        // Kinds run from 0 to 12, and an arrow pressed at either end leaves the kind as it is
        // instead of wrapping around.
        Show(0);
        Scene.Pets.ClickLeftBtn();
        Assert.Equal(0, Scene.Pets.m_CurShowPetCategoryIndex);
        Show(12);
        Scene.Pets.ClickRightBtn();
        Assert.Equal(12, Scene.Pets.m_CurShowPetCategoryIndex);

        // Later openings keep the kind last shown.
        Scene.Pets.CloseWindow();
        Scene.Pets.OpenWindow();
        Assert.Equal(12, Scene.Pets.m_CurShowPetCategoryIndex);
    }

    /// <summary>
    /// Level 2 of kind 0 has two effects, so the third label must be an empty string and not a
    /// leftover format.
    /// </summary>
    [Fact]
    public void Stat_lines_fill_their_formats_and_a_line_without_an_effect_is_empty()
    {
        Scene.Pets.SetMaxPetLevel(0, 2);
        Scene.Pets.OpenWindow();
        Assert.Equal("- Attack +2% (7)", Scene.Label(11925));
        Assert.Equal("- HP +1%", Scene.Label(11926));
        Assert.Equal(string.Empty, Scene.Label(11927));
    }

    [Fact]
    public void The_rune_list_holds_the_owned_runes_in_use_by_grade_and_a_row_opens_the_feeding()
    {
        Scene.Pets.OpenWindow();
        // Two of the listed runes share grade 2, and their order among themselves is not pinned,
        // so they are left out when exact indexes are compared.
        Assert.Equal([3, 0], Scene.Pets.m_SortingSource.Where(r => r.RuneGrade != 2).Select(r => r.m_iIndex));
        Assert.Equal([4, 2, 2, 1], Scene.Pets.m_SortingSource.Select(r => r.RuneGrade));
        Scene.Pets.ClickSortLowLevel();
        Assert.Equal([1, 2, 2, 4], Scene.Pets.m_SortingSource.Select(r => r.RuneGrade));
        Assert.Equal(4, Scene.Pets.m_Grid!.Count);

        // The row is found by its rune index rather than its place in the grid, because the sort
        // has just been turned round.
        var row = Scene.Pets.m_Grid.Cells.Select(c => c.GetComponent<RuneExplainSlot>()!).First(c => c.m_iRuneIndex == 1);
        Assert.Equal(RuneExplainSlotType.PetExpList, row.m_RuneExplainSlotType);
        Assert.True(Scene.Client.Engine.Ui.Click(row.SceneObject));
        Assert.True(Scene.Feeding.m_isVisible);
        // The pop-up must hold the table's own row, since the reply to a feeding lowers the count
        // on that same object.
        Assert.Same(Scene.Tables.m_RNT![1], Scene.Feeding.m_pRNT);
    }

    [Fact]
    public void Buying_sends_the_kind_and_its_price_without_a_question_and_the_reply_owns_it()
    {
        // The reply carries the jewels left rather than the price: 5,000 less 600 is 4,400.
        Scene.Answer("unlockpet", "1", PetCommands.UnlockRow("x", 3, 4400));
        Scene.Pets.OpenWindow();
        Show(3);
        Scene.Press(BuyButton);
        Scene.Settle();

        var sent = Assert.Single(Scene.Sent("unlockpet"));
        Assert.Equal(("3", "600"), (sent["PetCategoryIndex"], sent["NeedRuby"]));
        Assert.Equal(4400, Scene.User.m_JewelController.GetValue());
        Assert.Equal(1, Scene.Pets.GetMaxLevelPet_Category(3)?.m_Level);
        Assert.Contains("Pet3 펫 을 구입하였습니다.", Scene.Notices);
        Assert.True(Scene.Pets.m_isVisible);
        Assert.False(Scene.Shown(BuyButton));
        Assert.True(Scene.Shown(EnchantButton));
    }

    [Fact]
    public void Too_few_jewels_show_text_123_and_send_nothing()
    {
        // One jewel short of the 600 that kind 3 costs, and also below the enchant price, so both
        // clicks must end in the same notice, counted twice below.
        Scene.User.m_JewelController.SetValue(599);
        // Owning kind 0 at level 1 lets the enchant click get as far as its price check.
        Scene.Pets.SetMaxPetLevel(0, 1);
        Scene.Pets.OpenWindow();
        Scene.Pets.ClickEnchantPet();
        Show(3);
        Scene.Pets.ClickBuyPet();
        Scene.Settle();
        Assert.Equal(2, Scene.Notices.Count(n => n == ErrorList.GetErrorText(123)));
        Assert.Empty(Scene.Sent("enchantpet"));
        Assert.Empty(Scene.Sent("unlockpet"));
    }

    /// <summary>
    /// A failed enchant still costs jewels, so the 3,000 from the reply is taken in both cases.
    /// Only a success raises the level from 1 to 2 and shows widget 11930.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_enchant_reply_sets_the_jewels_either_way_and_a_success_owns_the_next_level(bool success)
    {
        Scene.Answer("enchantpet", "1", PetCommands.EnchantRow("x", 0, 3000, success, success ? 2 : 1));
        Scene.Pets.SetMaxPetLevel(0, 1);
        Scene.Pets.OpenWindow();
        Scene.Press(EnchantButton);
        Scene.Settle();

        Assert.Equal("0", Assert.Single(Scene.Sent("enchantpet"))["PetCategoryIndex"]);
        Assert.Equal(3000, Scene.User.m_JewelController.GetValue());
        Assert.Equal(success ? 2 : 1, Scene.Pets.GetMaxLevelPet_Category(0)!.m_Level);
        Assert.Equal(success, Scene.Shown(11930));
        Assert.Contains(success ? FloatingNotice.Text(378, "Pet0") : ErrorList.GetErrorText(379), Scene.Notices);
        Assert.Equal(success ? "+2 Pet0" : "+1 Pet0", Scene.Label(11921));
    }

    /// <summary>
    /// The garbled unlock has a valid first row and a broken second one, and must be dropped as a
    /// whole. The garbled enchant row has four fields where EnchantRow is given five values. Result
    /// 0 shows an empty notice; other failures do not.
    /// </summary>
    [Theory]
    [InlineData("unlockpet", "0", "", true)]
    [InlineData("unlockpet", "2", "", false)]
    [InlineData("unlockpet", "1", "x`3`4400&x`3`oops&", false)]
    [InlineData("enchantpet", "0", "", true)]
    [InlineData("enchantpet", "1", "x`0`3000`1&", false)]
    public void A_refusal_or_a_garbled_reply_changes_nothing_and_the_next_press_goes_through(string command, string result, string payload, bool emptyNotice)
    {
        Scene.Answer(command, result, payload);
        Scene.Pets.SetMaxPetLevel(0, 1);
        Scene.Pets.OpenWindow();
        Show(command == "unlockpet" ? 3 : 0);
        var button = command == "unlockpet" ? BuyButton : EnchantButton;
        Scene.Press(button);
        Scene.Settle();

        Assert.Equal(5000, Scene.User.m_JewelController.GetValue());
        // Kind 3 unowned and kind 0 still at level 1 hold for both commands, so one set of checks
        // serves every case.
        Assert.Null(Scene.Pets.GetMaxLevelPet_Category(3));
        Assert.Equal(1, Scene.Pets.GetMaxLevelPet_Category(0)!.m_Level);
        Assert.Equal(emptyNotice, Scene.Notices.Contains(string.Empty));

        Scene.Press(button);
        Scene.Settle();
        Assert.Equal(2, Scene.Sent(command).Count);
    }

    /// <summary>
    /// Key order is part of the check: each request starts with select and the player's ID, goes on
    /// with its own fields and ends with the two login keys.
    /// </summary>
    [Fact]
    public void Each_request_carries_its_command_keys_after_select_and_the_player()
    {
        Scene.Pets.SetMaxPetLevel(0, 1);
        Scene.Pets.OpenWindow();
        Scene.Pets.ClickEnchantPet();
        Show(3);
        Scene.Pets.ClickBuyPet();
        Scene.Feeding.OpenWindow(Scene.Tables.m_RNT![1]!);
        Scene.Feeding.ClickBtn();
        // The upgrade routine is started directly, so this request needs neither an open skill
        // window nor a press on a slot.
        Scene.Princess.StartRoutine(Scene.Princess.REQ_PrincessSkillUpgrade(2));
        Scene.Client.Seconds(2);

        string[] envelope = ["UserIDLoginKey", "LoginKey"];
        Assert.Equal(["select", "UserID", "PetCategoryIndex", .. envelope], Scene.KeysOf("enchantpet"));
        Assert.Equal(["select", "UserID", "PetCategoryIndex", "NeedRuby", .. envelope], Scene.KeysOf("unlockpet"));
        Assert.Equal(["select", "UserID", "RuneIndex", "extractcnt", "runegrade", .. envelope], Scene.KeysOf("addpetexp"));
        Assert.Equal(["select", "UserID", "SkillType", .. envelope], Scene.KeysOf("princessskillupgrade"));
        Assert.Equal("player-1", Scene.Sent("addpetexp")[0]["UserID"]);
    }

    /// <summary>
    /// All three answers are scripted before the address changes, so the first round can fail only
    /// in the transfer. The same actions then succeed once the address is back, which shows that no
    /// failed request blocks the next.
    /// </summary>
    [Fact]
    public void A_failed_transfer_changes_nothing_and_the_next_press_goes_through()
    {
        Scene.Answer("unlockpet", "1", PetCommands.UnlockRow("x", 3, 4400));
        Scene.Answer("addpetexp", "1", PetCommands.ExpRow("x", 1, 0, 930000, 12.5));
        Scene.Answer("princessskillupgrade", "1", PrincessSkillCommands.Row("x", 0, 1, 900));
        var layer = Main.m_PHPServerLayer!;
        var address = layer.url;
        layer.url = Client.Tests.Net.Layers.ScriptedHttpServer.RefusingUrl();
        Scene.Pets.OpenWindow();
        Show(3);
        Scene.Pets.ClickBuyPet();
        Scene.Settle();
        Scene.Feeding.OpenWindow(Scene.Tables.m_RNT![1]!);
        Scene.Feeding.ClickBtn();
        Scene.Settle();
        Scene.Princess.StartRoutine(Scene.Princess.REQ_PrincessSkillUpgrade(0));
        Scene.Settle();

        // Jewels, gold, experience, rune count and skill level must all be untouched, because they
        // change only when a reply is applied, not when the request goes out.
        Assert.Equal((5000L, 1_000_000L, 0f), (Scene.User.m_JewelController.GetValue(), Scene.User.m_GoldController.GetValue(), Scene.User.fPetExp));
        Assert.Equal((7, 0), (Scene.Tables.m_RNT[1]!.m_CurCnt, Scene.User.m_PrincessSkillLevel[0]));
        Assert.Null(Scene.Pets.GetMaxLevelPet_Category(3));

        layer.url = address;
        Scene.Pets.ClickBuyPet();
        // The pop-up is not opened again: it stayed open after the failure with its seven runes
        // still chosen.
        Scene.Feeding.ClickBtn();
        Scene.Princess.StartRoutine(Scene.Princess.REQ_PrincessSkillUpgrade(0));
        Scene.Settle();
        // Both the feeding and the skill reply set the gold. The skill request is started last,
        // and its 900 replaces the 930,000 from the feeding.
        Assert.Equal((4400L, 900L, 12.5f), (Scene.User.m_JewelController.GetValue(), Scene.User.m_GoldController.GetValue(), Scene.User.fPetExp));
        Assert.Equal((0, 1), (Scene.Tables.m_RNT[1]!.m_CurCnt, Scene.User.m_PrincessSkillLevel[0]));
        Assert.NotNull(Scene.Pets.GetMaxLevelPet_Category(3));
    }

    /// <summary>
    /// Each press closes one window, the one opened last first, so leaving the pet window takes two
    /// presses here.
    /// </summary>
    [Fact]
    public void The_back_key_closes_the_feeding_pop_up_before_the_pet_window()
    {
        Scene.Pets.OpenWindow();
        Scene.Feeding.OpenWindow(Scene.Tables.m_RNT![1]!);
        BackKey.Press();
        Assert.False(Scene.Feeding.m_isVisible);
        Assert.True(Scene.Pets.m_isVisible);
        BackKey.Press();
        Assert.False(Scene.Pets.m_isVisible);
    }

    [Fact]
    public void The_plain_pet_list_holds_one_row_per_pet_row_and_reuses_its_rows()
    {
        var list = Scene.Client.Engine.Scene.FindAll<PetListWindow>().Single();
        list.OpenWindow();
        // The second opening must reuse the rows of the first; adding new ones would make the row
        // list longer than the pet table and fail the comparison below.
        list.OpenWindow();
        Assert.True(list.m_isVisible);
        Assert.Equal(Scene.Tables.m_PET!, list.m_SlotList!.Rows.Select(r => r.m_pPET));
        Assert.All(list.m_SlotList.Rows, r => Assert.False(r.SceneObject.GetComponent<Platform.Ui.Panel>()!.Enabled));
    }

    /// <summary>
    /// Jumps to a kind without the arrows and redraws, as the buttons and labels follow
    /// UpdatePetImage. Tests call it after OpenWindow, because the first opening chooses a kind
    /// itself.
    /// </summary>
    private void Show(int kind)
    {
        Scene.Pets.m_CurShowPetCategoryIndex = kind;
        Scene.Pets.UpdatePetImage();
    }
}
