/*
 * Tests the ranking list shared by the ranked windows, using the infinity dungeon's window as its
 * host. Replies are passed straight to the window's handler as text, a head with the player's
 * standing followed by one row per ranked player. The handler writes the standing and fills cells
 * that are kept and reused between replies. The tests read back the labels, the cells that are
 * active and the standing, so no server takes part.
 */
namespace Client.Tests.Modes;

using Client.Core;
using Client.Modes;
using Client.Modes.Dungeons;
using global::DevServer.Game.Dungeons;

/// <summary>The ranked windows' shared list on the infinity dungeon's window: the standing text, the lines, the cells.</summary>
[Collection("Client")]
public sealed class RankingTests : IDisposable
{
    private readonly HubScene _scene = new();

    public RankingTests()
    {
        // The language is chosen before the list is loaded, since the expected texts below are in
        // that language.
        Main.m_UserData!.m_SelectedLanguageIndex = 1;
        // The list is static and already holds the scene's texts, so it is emptied before it is
        // loaded again.
        ErrorList.m_ErrorList.Clear();
        Assert.True(ErrorList.Load_ErrorListFile("GameTable/ErrorList"));
        Window.InitGUI();
    }

    private static InfinityDungeonWindow Window => Main.m_InfinityDungeonWindow!;

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Past rank 16 the share is rank * 100 / total + 1: 17 of 100 gives 18%, 99 of 100 gives 100%.
    /// Rank 100 of 100 would give 101% and reads "-", as does a total of 0 or less. The first 16
    /// ranks need no total.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "Rank 1")]
    [InlineData(16, 100, "Rank 16")]
    [InlineData(17, 100, "Rank 17 (top 18%)")]
    [InlineData(40, 100, "Rank 40 (middle 41%)")]
    [InlineData(99, 100, "Rank 99 (lower 100%)")]
    [InlineData(100, 100, "-")]
    [InlineData(17, 0, "-")]
    [InlineData(17, -3, "-")]
    public void The_standing_text_names_the_first_16_ranks_and_bands_the_rest(int rank, int total, string text)
    {
        Assert.Equal(text, StandingText.Of(rank, total));
    }

    [Fact]
    public void A_reply_writes_the_standing_and_lists_the_players_ranked_from_1()
    {
        // The head holds attempts, points, rank and total, in that order. Rows carry no rank; it
        // comes from their position.
        Window.RES_infinitydungeonranking("1", RankingBoard.Head(3, 1500, 17, 100) + RankingBoard.Row("u1", "[ff0000]Aria", 2_500_000) + RankingBoard.Row("u2", "Bram", 999));

        var standing = Window.m_InfinityDungeonBossData;
        Assert.Equal((3, 1500d, 17, 100), (standing.m_AttackCnt, standing.m_AttackPoint, standing.m_iCurRanking, standing.m_iTotalCnt));
        Assert.Equal("3", Window.m_LeftAttackCntLabel!.PlainText);
        Assert.Equal("Rank 17 (top 18%)", Window.m_RankingLabel!.PlainText);
        // Points are shortened from a thousand on: 1500 reads "1.5K" and 2,500,000 reads "2.5M",
        // while 999 stays whole.
        Assert.Equal("1.5K", Window.m_PointLabel!.PlainText);

        var cells = Shown();
        Assert.Equal(["1 [ff0000]Aria 2.5M 1,000", "2 Bram 999 700"], cells.Select(Describe));

        // The nickname is the player's own text: its brackets do not colour the label.
        Assert.NotEqual("[ff0000]Aria", cells[0].m_NameLabel!.Text);
    }

    [Fact]
    public void A_second_fill_reuses_the_cells_and_a_reply_with_the_standing_alone_empties_the_list()
    {
        var lines = string.Concat(Enumerable.Range(1, 20).Select(i => RankingBoard.Row("u" + i, "P" + i, 100 - i)));
        Window.RES_infinitydungeonranking("1", RankingBoard.Head(0, 0, 30, 40) + lines);
        var made = Window.Ranking.m_SlotList.ToList();
        Assert.Equal(20, Shown().Count);
        // Index 16 is rank 17, the first without a reward. A missing label gives -1, so it cannot
        // pass for a reward of 0.
        Assert.Equal(0, Shown()[16].m_RewardJewelCntLabel is { } l ? int.Parse(l.Text, System.Globalization.CultureInfo.InvariantCulture) : -1);

        Window.RES_infinitydungeonranking("1", RankingBoard.Head(0, 0, 30, 40) + lines);
        // The same 20 cells in the same order: a second fill must not add another 20.
        Assert.Equal(made, Window.Ranking.m_SlotList);

        Window.RES_infinitydungeonranking("1", RankingBoard.Head(0, 0, 30, 40));
        Assert.Empty(Window.Ranking.m_RankingList);
        // Unused cells are switched off and kept in the slot list, ready for the next fill.
        Assert.Empty(Shown());
        Assert.All(made, c => Assert.False(c.m_isUse));
    }

    /// <summary>
    /// The cases are a rank that is no number, a bad score in a row behind a good head, a head cut
    /// short, and a readable reply whose result is not 1.
    /// </summary>
    [Theory]
    [InlineData("1", "3`1500`x`100&u1`A`5&")]
    [InlineData("1", "3`1500`17`100&u1`A`lots&")]
    [InlineData("1", "3`1500&")]
    [InlineData("2", "3`1500`17`100&u1`A`5&")]
    public void A_reply_that_does_not_read_or_is_not_1_changes_no_standing_or_list(string result, string payload)
    {
        // A good reply first, so there is something to lose. With the bad row, the standing must
        // stay at 2 and 700 although the head before it could be read.
        Window.RES_infinitydungeonranking("1", RankingBoard.Head(2, 700, 5, 50) + RankingBoard.Row("u9", "Old", 800));

        var read = Record.Exception(() => Window.RES_infinitydungeonranking(result, payload));

        // The handler may ignore the reply or throw a FormatException; what counts is that nothing
        // was half written.
        Assert.True(read is null or FormatException);
        var standing = Window.m_InfinityDungeonBossData;
        Assert.Equal((2, 700d, 5, 50), (standing.m_AttackCnt, standing.m_AttackPoint, standing.m_iCurRanking, standing.m_iTotalCnt));
        Assert.Equal(["1 Old 800 1,000"], Shown().Select(Describe));
    }

    [Fact]
    public void A_cell_reward_is_the_rank_table_and_0_past_rank_16()
    {
        // The first 16 values belong to ranks 1 to 16. Rank 17 and the out-of-range 0 and -1 give
        // 0 instead of failing.
        Assert.Equal(
            [1000, 700, 600, 500, 400, 300, 200, 100, 90, 80, 70, 60, 50, 40, 30, 20, 0, 0, 0],
            new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 0, -1 }.Select(SimpleRankingSlot.RewardOf));
    }

    [Fact]
    public void The_scroll_view_refreshes_once_a_second_after_a_fill()
    {
        Window.RES_infinitydungeonranking("1", RankingBoard.Head(0, 0, 1, 1) + RankingBoard.Row("u1", "A", 5));
        Assert.Equal(1f, Window.Ranking.Scroll.LeftTime);

        // The fill leaves 1 second. After 0.5 half a second remains, and the next 0.6 goes past
        // the end, which sets the timer to Idle and not to a negative rest.
        Window.Ranking.Step(0.5f);
        Window.Ranking.Step(0.6f);
        Assert.Equal(Client.Ui.UIScrollRefresh.Idle, Window.Ranking.Scroll.LeftTime);
    }

    /// <summary>
    /// Filters by the active flag, because the slot list also holds cells left over from longer
    /// lists.
    /// </summary>
    private static List<SimpleRankingSlot> Shown() => [.. Window.Ranking.m_SlotList.Where(c => c.SceneObject.ActiveSelf)];

    /// <summary>
    /// A missing label leaves a gap in the text, so the comparison fails with a readable difference
    /// instead of a null error.
    /// </summary>
    private static string Describe(SimpleRankingSlot c) =>
        c.m_RankingLabel?.PlainText + " " + c.m_NameLabel?.PlainText + " " + c.m_PointLabel?.PlainText + " " + c.m_RewardJewelCntLabel?.PlainText;
}
