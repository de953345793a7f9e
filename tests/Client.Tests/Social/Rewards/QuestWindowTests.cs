/*
 * Checks how daily quests are ordered and drawn, how their progress list is read and how a reward
 * is claimed. Tests put their own quests in the table and call UpdateWindow, which sorts them into
 * the slots; a slot's button then either gives a notice or sends the claim. The claim's reply sets
 * currency totals and the claimed flags.
 */
using Client.Tests.DevServer;

namespace Client.Tests.Social.Rewards;

using Client.Data;
using Client.Social.Rewards;
using Client.Ui;

/// <summary>The daily quest list's order and drawing, its parsers and the claim.</summary>
[Collection("Client")]
public sealed class QuestWindowTests : IClassFixture<DevServerFixture>, IDisposable
{
    private readonly SignedInScene _s;

    public QuestWindowTests(DevServerFixture server) => _s = new SignedInScene(server, SignedInScene.RewardsPlayer);

    public void Dispose() => _s.Dispose();

    private static DayQuestTable Quest(int index, int state, int claimed, int need = 5, int use = 1)
    {
        var q = new DayQuestTable { m_iIndex = index, m_iRequestCnt = need, m_isUse = use, m_CurState = state, m_CurGetState = claimed, m_iRewardType = 1, m_iRewardCnt = 1200 };
        // Slot 1 of the names is the one the row titles are drawn from here.
        q.m_QuestName[1] = "Q" + index;
        return q;
    }

    /// <summary>
    /// Rows are sorted by sibling index because that gives their order on screen, which can differ
    /// from their order in the list.
    /// </summary>
    private List<QuestListSlot> Shown() =>
        [.. _s.Quests.m_SlotList!.Rows.Where(r => r.SceneObject.ActiveSelf).OrderBy(r => r.SceneObject.SiblingIndex)];

    [Fact]
    public void The_list_runs_done_then_begun_then_untouched_then_claimed_and_hides_unused_quests()
    {
        _s.Tables.m_DQT = [Quest(1, 0, 0), Quest(2, 8, 0), Quest(3, 2, 0), Quest(4, 5, 2), Quest(5, 9, 0, use: 0), Quest(6, 5, 1), Quest(7, 6, 0)];
        _s.Quests.UpdateWindow();
        var shown = Shown();
        // With a need of 5, quests 2 and 7 are done, 3 is begun, 1 is untouched, and 4 and 6 are
        // claimed. A claimed value of 2 counts as claimed just as 1 does, and within a group the
        // table order holds.
        Assert.Equal([2, 7, 3, 1, 4, 6], shown.Select(r => r.m_pDQT!.m_iIndex));
        // Progress is 8 but is drawn as 5, capped at the need.
        Assert.Equal("Q2 ([22ff22]5[-]/5)", shown[0].m_TitleLabel!.Text);
        Assert.Equal(
            [(SignedInScene.Text(20392), false), (SignedInScene.Text(20391), false), (SignedInScene.Text(20393), true)],
            new[] { shown[0], shown[2], shown[4] }.Select(r => (r.m_QuestStateLabel!.Text, r.m_CompleteMaskObj!.ActiveSelf)));
        Assert.Equal(("loby_icon_ruby", "1,200"), (shown[0].m_RewardTypeSprite!.SpriteName, shown[0].m_RewardCntLabel!.Text));
    }

    [Fact]
    public void An_unfinished_or_claimed_quest_sends_nothing_and_a_done_one_sets_the_five_totals()
    {
        // One step short, already claimed, and ready to claim, in that order.
        _s.Tables.m_DQT = [Quest(1, 4, 0), Quest(2, 5, 1), Quest(3, 5, 0)];
        _s.Quests.UpdateWindow();
        var rows = Shown();
        rows.Single(r => r.m_pDQT!.m_iIndex == 1).ClickGetRewardBtn();
        rows.Single(r => r.m_pDQT!.m_iIndex == 2).ClickGetRewardBtn();
        _s.Client.Frames(3);
        Assert.Equal([SignedInScene.Text(20390), SignedInScene.Text(113)], _s.Notices);

        // Gold is larger than a 32-bit integer can hold, so the totals must be read as 64-bit. The
        // last field holds the claimed flags by position, and its third item marks quest 3.
        _s.Answer("getquestreward", "1", "x`10`20`3000000000`40`50`0,1,1&");
        rows.Single(r => r.m_pDQT!.m_iIndex == 3).ClickGetRewardBtn();
        _s.Client.Until(() => _s.Tables.m_DQT[2]!.m_CurGetState == 1, 10, "the claim");
        Assert.Equal("3", Assert.Single(_s.SentMaps("getquestreward"))["DayQuestIndex"]);
        var d = _s.Data;
        Assert.Equal((10L, 20L, 3000000000L, 40L, 50L),
            (d.m_JewelController.m_iValue, d.m_MedalController.m_iValue, d.m_GoldController.m_iValue, d.m_RaidTicketController.m_iValue, d.m_EnchantStoneController.m_iValue));
    }

    [Theory]
    [InlineData("3,,7", new[] { 3, 1, 7 })]
    [InlineData("", new[] { 1, 1, 1 })]
    [InlineData("4", new[] { 4, 1, 1 })]
    [InlineData("4,x,2", new[] { 1, 1, 1 })]
    public void The_progress_list_keeps_what_an_item_leaves_out(string list, int[] progress)
    {
        _s.Tables.m_DQT = [Quest(1, 1, 0), Quest(2, 1, 0), Quest(3, 1, 0)];
        // Items go to quests by position. An empty item or a list that ends early leaves the old
        // progress of 1, but a non-number discards the whole list, including the good 4 ahead of
        // it.
        _s.Quests.LoadDayQuestState(list);
        Assert.Equal(progress, _s.Tables.m_DQT.Select(q => q!.m_CurState));
    }
}
