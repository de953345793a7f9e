/*
 * Calls the side modes' static calculations directly with edge values, so nothing here needs a
 * server, a scene or a set order.
 */
namespace Client.Tests.Modes.Competitive.SideModes;

using Client.Modes.Competitive;
using Client.Modes.Competitive.SideModes;

/// <summary>The side modes' rules that need no scene: time texts, drop counts, the ticket maximum and result rows.</summary>
public sealed class SideModeRulesTests
{
    /// <summary>
    /// Parts of a second are cut off, not rounded, so 3599.9 stays below the hour. 4000 s is 1 h, 6
    /// min and 40 s, and a negative time shows as zero.
    /// </summary>
    [Theory]
    [InlineData(500, "08 : 20")]
    [InlineData(600, "10 : 00")]
    [InlineData(3599.9, "59 : 59")]
    [InlineData(4000, "01 : 06 : 40")]
    [InlineData(-3, "00 : 00")]
    public void A_mine_shows_minutes_and_seconds_and_the_hours_once_an_hour_is_left(double left, string text) =>
        Assert.Equal(text, MineClock.TimeLeftText(left));

    /// <summary>
    /// Whole units are counted, but any gain other than 0 throws at least one drop.
    /// </summary>
    [Theory]
    [InlineData(2_500_000, 1_000_000, 2)]
    [InlineData(999_999, 1_000_000, 1)]
    [InlineData(-5, 1_000_000, 1)]
    [InlineData(0, 1_000_000, 0)]
    [InlineData(5_000_000_000_000, 1_000_000, 20)]
    [InlineData(25, 10, 2)]
    [InlineData(5, 10, 1)]
    [InlineData(0, 10, 0)]
    [InlineData(1000, 10, 20)]
    public void A_harvest_throws_one_drop_a_unit_and_at_most_20(long gained, long unit, int drops) =>
        Assert.Equal(drops, FarmWindow.DropCount(gained, unit));

    /// <summary>
    /// The division drops the remainder, so 9999 gives 1. A quotient too large for an int becomes
    /// int.MaxValue instead of wrapping.
    /// </summary>
    [Theory]
    [InlineData(4999, 0)]
    [InlineData(9999, 1)]
    [InlineData(12500, 2)]
    [InlineData(3_000_000_000, 600_000)]
    [InlineData(long.MaxValue, int.MaxValue)]
    public void The_ticket_maximum_is_the_gold_over_5000_held_to_32_bits(long gold, int max) =>
        Assert.Equal(max, TicketMakerWindow.MaxCount(gold, 5000));

    /// <summary>
    /// Seven numbers, or a letter among eight, give null.
    /// </summary>
    [Theory]
    [InlineData("1,2,3,4,2,1,0,2", true)]
    [InlineData("1,2,3,4,2,1,0", false)]
    [InlineData("1,2,x,4,2,1,0,2", false)]
    [InlineData("", false)]
    public void A_result_row_reads_only_as_eight_whole_numbers(string row, bool reads) =>
        Assert.Equal(reads, PasswordChestResult.Read(row) is not null);
}
