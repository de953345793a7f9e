/*
 * Checks how a stage-start record turns its drop counts into text, and how Reset changes the
 * summon-stone fields of a new record.
 */
namespace Client.Tests.Battle;

using Client.Stage;

/// <summary>The battle record's drop text and its summon-stone drop.</summary>
public sealed class BattleRecordTests
{
    [Theory]
    [InlineData(new[] { 3, 0, 1, 2 }, "3,0,1,2")]
    [InlineData(new[] { -1, -1, -1, 0 }, "-1,-1,-1,0")]
    [InlineData(new int[0], "")]
    public void Drop_counts_are_sent_as_a_comma_list(int[] counts, string expected) =>
        Assert.Equal(expected, new ServerStageStartInfo { m_ItemDropCnt = counts }.CreateItemDropCntStr());

    [Fact]
    public void A_fresh_record_has_summon_stone_grade_zero_until_it_is_reset()
    {
        var record = new ServerStageStartInfo();
        // Grade 0 is only the starting value; Reset writes -1, so a record that was never reset
        // reads differently from a cleared one.
        Assert.Equal((0, 0, 4), (record.DropSummmonStoneGrade, record.DropSummmonStoneCnt, record.m_ItemDropCnt.Length));
        record.DropSummmonStoneCnt = 3;
        record.Reset();
        Assert.Equal((-1, 0), (record.DropSummmonStoneGrade, record.DropSummmonStoneCnt));
    }
}
