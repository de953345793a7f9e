
/*
 * Tests the counter that holds an amount and shows it on a label. SetValue stores the new amount,
 * lets the label roll towards it over about a second, and raises a floating text for a rise, but
 * not on the first set. Time passes only when the test advances the scene, so the order of
 * SetValue, Frames and Seconds decides what the label reads.
 */
namespace Client.Tests.Data.Player;

using Client.Data;

[Collection("Client")]
public sealed class ValueControllerTests : IDisposable
{
    private const int GoldLabel = 6140;

    private readonly MessageScene _scene = new();

    public void Dispose() => _scene.Dispose();

    private ValueController Gold => _scene.Data.m_GoldController;

    [Fact]
    public void A_rise_shows_its_gain_and_the_label_rolls_to_the_new_total_within_a_second()
    {
        Gold.SetValue(100);
        // A little over a second, so that the roll has surely finished.
        _scene.Seconds(1.1);
        Assert.Equal("100", _scene.Label(GoldLabel));
        Assert.Empty(_scene.FloatingTexts());

        Gold.SetValue(350);
        Assert.Equal(["Gold +250"], _scene.FloatingTexts());
        _scene.Frames();
        // Right after the set the label still shows the old total; the roll starts from there.
        // Half a second later it has to be strictly between 100 and 350.
        Assert.Equal("100", _scene.Label(GoldLabel));
        _scene.Seconds(0.5);
        var halfway = double.Parse(_scene.Label(GoldLabel), System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(halfway, 101, 349);
        _scene.Seconds(0.5);
        Assert.Equal("350", _scene.Label(GoldLabel));
        Assert.Equal(350, Gold.GetValue());
    }

    [Theory]
    [InlineData(0, 500, "Gold +500")]
    [InlineData(700, 700, null)]
    [InlineData(700, 200, null)]
    [InlineData(1, 5_000_000_001, "Gold +2147483647")]
    public void Later_sets_show_only_rises_and_a_gain_past_32_bits_shows_as_the_largest_count(long before, long after, string? notice)
    {
        // The first set is silent even for 0, and it supplies the amount that the second set is
        // measured against. From 1 to 5,000,000,001 the gain is 5,000,000,000, so the notice shows
        // 2,147,483,647 while the stored amount stays exact.
        Gold.SetValue(before);
        Gold.SetValue(after);
        Assert.Equal(notice is null ? [] : [notice], _scene.FloatingTexts());

        _scene.Seconds(1.1);
        Assert.Equal(after, Gold.GetValue());
        Assert.Equal(after.ToString("N0"), _scene.Label(GoldLabel));
    }

    [Fact]
    public void The_first_set_and_counters_without_a_notice_show_no_floating_text()
    {
        _scene.Data.m_JewelController.SetValue(900);
        _scene.Data.m_KryptonController.SetValue(10);
        _scene.Data.m_KryptonController.SetValue(20);
        _scene.Data.m_MPPotionItemController.SetValue(5);
        _scene.Data.m_MPPotionItemController.SetValue(6);
        // The first ruby amount is silent as a first set. The other two counters rise on their
        // second set and still show nothing.
        Assert.Empty(_scene.FloatingTexts());

        _scene.Data.m_JewelController.SetValue(1000);
        Assert.Equal(["Rubies +100"], _scene.FloatingTexts());
    }

    [Fact]
    public void A_spend_is_allowed_exactly_down_to_the_amount()
    {
        Gold.SetValue(250);
        Assert.True(Gold.isEnoughValue(250));
        Assert.False(Gold.isEnoughValue(251));
        Assert.True(Gold.isEnoughValue(0));
    }

    [Fact]
    public void Added_amounts_and_resets_change_the_amount_without_a_notice()
    {
        Gold.SetValue(40);
        Gold.AddValue(0);
        Assert.Equal(40, Gold.GetValue());
        // AddValue takes negative amounts too: 40 + 0 - 15 + 5 = 30.
        Gold.AddValue(-15);
        Gold.AddValue(5);
        Assert.Equal(30, Gold.GetValue());
        Assert.Empty(_scene.FloatingTexts());
        _scene.Seconds(1.1);
        Assert.Equal("30", _scene.Label(GoldLabel));

        Gold.ResetValue();
        // After a reset the label reads 0 as soon as frames run, without a second's roll.
        _scene.Frames();
        Assert.Equal("0", _scene.Label(GoldLabel));
    }

    [Fact]
    public void With_the_plus_flag_a_positive_amount_reads_with_a_plus_and_zero_without()
    {
        var counter = _scene.Data.m_KryptonController;
        // The plus flag is passed along with the label binding, so this call comes before the
        // amounts are set.
        counter.InitGUI(6144, true);
        counter.SetValue(0);
        _scene.Frames();
        Assert.Equal("0", _scene.Label(6144));
        counter.SetValue(1234);
        _scene.Seconds(1.1);
        Assert.Equal("+1,234", _scene.Label(6144));
    }
}
