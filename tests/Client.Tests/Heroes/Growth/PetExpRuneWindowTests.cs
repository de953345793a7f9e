/*
 * Drives the pop-up that feeds runes to the pets, from choosing a count to the effect of the
 * server's reply. A test opens it on a rune row, moves the slider or presses the button, and then
 * settles the scene so that the request and its scripted answer run through. Labels, requests,
 * notices and the player's gold and experience are read back from the shared growth scene. Rune 1,
 * with seven owned at 10,000 gold each, serves as the main example.
 */
namespace Client.Tests.Heroes.Growth;

using Client.Core;
using Client.Data;
using Client.Heroes;
using global::DevServer.Game.Pets;

[Collection("Client")]
public sealed class PetExpRuneWindowTests : GrowthTestBase
{
    private const int FeedButton = 12108;

    private PetExpRuneWindow Window => Scene.Feeding;

    /// <summary>
    /// Hands out the table's own row, so a count set on it is what the window sees at its next
    /// opening.
    /// </summary>
    private RuneTable RuneAt(int index) => Scene.Tables.m_RNT![index]!;

    /// <summary>
    /// The price is the count times the price of one rune: seven of rune 1 at 10,000 make 70,000. A
    /// single rune hides the slider, as there is nothing to choose, and a price of zero still
    /// leaves the button enabled.
    /// </summary>
    [Theory]
    [InlineData(1, "7", "70,000", "70.0", true)]
    [InlineData(0, "3", "3,000", "3.0", true)]
    [InlineData(5, "1", "10,000", "10.0", false)]
    [InlineData(3, "2", "0", "0.0", true)]
    public void Opening_starts_at_every_owned_rune_with_its_price_and_worth(int rune, string count, string price, string worth, bool slider)
    {
        Window.OpenWindow(RuneAt(rune));
        Assert.True(Window.m_isVisible);
        Assert.Equal((count, price, worth), (Scene.Label(12104), Scene.Label(12107), Scene.Label(12110)));
        Assert.Equal(slider, Scene.Shown(12105));
        Assert.True(Window.m_Btn!.IsEnabled);
    }

    [Fact]
    public void The_slider_counts_from_one_at_its_lowest_step_to_every_rune_at_its_top()
    {
        Window.OpenWindow(RuneAt(1));
        Window.m_CntSlider!.Value = 0f;
        Assert.Equal("1", Scene.Label(12104));
        Assert.Equal("10,000", Scene.Label(12107));
        // Halfway between one and seven is four, so the slider's lowest step stands for one rune
        // and not for none.
        Window.m_CntSlider.Value = 0.5f;
        Assert.Equal(4, Window.m_CurSellCnt);
        Window.m_CntSlider.Value = 1f;
        Assert.Equal(7, Window.m_CurSellCnt);
    }

    [Fact]
    public void The_count_is_kept_while_the_pop_up_stays_open_on_the_same_rune_and_restarts_after_closing()
    {
        Window.OpenWindow(RuneAt(1));
        Window.m_CntSlider!.Value = 0f;
        Window.OpenWindow(RuneAt(1));
        Assert.Equal(1, Window.m_CurSellCnt);

        Window.CloseWindow();
        Window.OpenWindow(RuneAt(1));
        Assert.Equal(7, Window.m_CurSellCnt);

        // Another rune restarts the count even without a close in between: the seven of rune 1
        // give way to the three of rune 0.
        Window.OpenWindow(RuneAt(0));
        Assert.Equal(3, Window.m_CurSellCnt);
    }

    [Fact]
    public void Without_runes_the_button_is_disabled_and_the_count_is_zero()
    {
        RuneAt(1).m_CurCnt = 0;
        Window.OpenWindow(RuneAt(1));
        Assert.False(Window.m_Btn!.IsEnabled);
        Assert.Equal("0", Scene.Label(12104));
        Assert.False(Scene.Shown(12105));
    }

    [Fact]
    public void Feeding_sends_the_rune_count_and_grade_and_the_reply_raises_the_pets()
    {
        Scene.User.fPetExp = 10f;
        // The row holds rune 1, none left, 930,000 gold and 12.5 experience: 1,000,000 less the
        // price of 70,000, and 2.5 above the 10 set before, which is the gain the notice reports.
        Scene.Answer("addpetexp", "1", PetCommands.ExpRow("x", 1, 0, 930000, 12.5));
        Scene.Pets.OpenWindow();
        Window.OpenWindow(RuneAt(1));
        Scene.Press(FeedButton);
        Scene.Settle();

        var sent = Assert.Single(Scene.Sent("addpetexp"));
        Assert.Equal(("1", "7", "2"), (sent["RuneIndex"], sent["extractcnt"], sent["runegrade"]));
        Assert.Equal(0, RuneAt(1).m_CurCnt);
        Assert.Equal(930_000, Scene.User.m_GoldController.GetValue());
        Assert.Equal(12.5f, Scene.User.fPetExp);
        Assert.Contains("펫 경험치가 2.50 올랐습니다.", Scene.Notices);
        Assert.False(Window.m_isVisible);
        Assert.True(Scene.Pets.m_isVisible);
        Assert.DoesNotContain(Scene.Pets.m_SortingSource, r => r.m_iIndex == 1);
    }

    [Fact]
    public void A_rune_without_a_price_can_still_be_sent()
    {
        Scene.User.m_GoldController.SetValue(0);
        Window.OpenWindow(RuneAt(3));
        Window.ClickBtn();
        Scene.Settle();
        Assert.Equal("4", Assert.Single(Scene.Sent("addpetexp"))["runegrade"]);
    }

    [Fact]
    public void Too_little_gold_shows_text_125_and_sends_nothing()
    {
        // One gold below the 70,000 that seven runes cost, so the check stops the request on the
        // client.
        Scene.User.m_GoldController.SetValue(69_999);
        Window.OpenWindow(RuneAt(1));
        Window.ClickBtn();
        Scene.Settle();
        Assert.Contains(ErrorList.GetErrorText(125), Scene.Notices);
        Assert.Empty(Scene.Sent("addpetexp"));
    }

    /// <summary>
    /// In the last case the first row is valid and only the second is broken, yet nothing of either
    /// may be applied. Result 0 gives an empty notice, result 2 does not.
    /// </summary>
    [Theory]
    [InlineData("0", "", true)]
    [InlineData("2", "", false)]
    [InlineData("1", "x`1`0`930000`12.5&x`1`0`garbage`13&", false)]
    public void A_refusal_or_a_garbled_reply_keeps_runes_gold_and_experience_and_the_pop_up(string result, string payload, bool emptyNotice)
    {
        Scene.User.fPetExp = 10f;
        Scene.Answer("addpetexp", result, payload);
        Window.OpenWindow(RuneAt(1));
        Window.ClickBtn();
        Scene.Settle();

        Assert.Equal((7, 1_000_000L, 10f), (RuneAt(1).m_CurCnt, Scene.User.m_GoldController.GetValue(), Scene.User.fPetExp));
        Assert.True(Window.m_isVisible);
        Assert.Equal(emptyNotice, Scene.Notices.Contains(string.Empty));

        // The second press must reach the server too, which shows that a failed reply leaves no
        // request marked as pending.
        Window.ClickBtn();
        Scene.Settle();
        Assert.Equal(2, Scene.Sent("addpetexp").Count);
    }
}
