/*
 * Checks the achievement window on a signed-in client: how a row is drawn, how a claim is applied
 * and how the upload treats the quest counters. Tests put rows into the tables or set counters,
 * queue the server's answer, trigger the action and wait until its effect or the sent request
 * shows. The answer has to be queued before the action, since the request goes out without further
 * help from the test.
 */
using Client.Tests.DevServer;

namespace Client.Tests.Social.Rewards;

using Client.Data;
using AchievementRows = global::DevServer.Game.Rewards.AchievementCommands;

/// <summary>The achievement rows, the claim and the upload with its two quest counters.</summary>
[Collection("Client")]
public sealed class AchievementListTests : IClassFixture<DevServerFixture>, IDisposable
{
    private readonly SignedInScene _s;

    public AchievementListTests(DevServerFixture server) => _s = new SignedInScene(server, SignedInScene.RewardsPlayer);

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// With count 25 and need 10, two steps are complete and one is taken, so the button is enabled
    /// and the gauge shows the rest, 5 of 10. In these rows the sort key is 9999999 less the gauge
    /// in percent, less the index, and less 1000 when a reward is open: 9999999 - 50 - 3 - 1000 =
    /// 9998946. A need of 0 gives "0/0" and an empty gauge in place of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(25, 10, 1, 3, "5/10", "25", true, 0.5f, "9998946")]
    [InlineData(5, 10, 3, 3, "5/10", "5", false, 0.5f, "9999946")]
    [InlineData(5, 0, 0, 3, "0/0", "5", false, 0f, "9999996")]
    public void A_row_draws_its_gauge_counts_button_and_sort_key(int count, int need, int taken, int index, string progress, string shown, bool enabled, float gauge, string key)
    {
        var row = new AchievementTable { index = index, NeedCnts = need, RewardGoldCnts = 1500, m_CurCnt = count, m_CurGetRewardCnt = taken };
        row.AchievementTitle[1] = "Fighter";
        _s.Tables.m_ACV = [row];
        _s.Achievements.UpdateList();
        var slot = _s.Achievements.m_SlotList!.Rows.Single(r => r.SceneObject.ActiveSelf);

        Assert.Equal(
            ("3. Fighter", progress, shown, "1,500", enabled, gauge, key),
            (slot.m_AchievementNameLabel!.Text, slot.m_ProgressTextLabel!.Text, slot.m_AchievementExpLabel!.Text, slot.m_RewardRubyCntLabel!.Text,
             slot.m_RewardBtn!.IsEnabled, slot.m_CurProgressGauge!.Value, slot.SceneObject.Name));
        Assert.Equal(enabled ? 1 : 0, _s.Achievements.m_LobbyNoticeCnt);
    }

    /// <summary>
    /// Count 5 with need 1 makes five rewards; the reply took 3, so the button label offers 5 - 3 =
    /// 2. The gold becomes the reply's 777 as a new total.
    /// </summary>
    [Fact]
    public void A_claim_adds_the_rewards_the_reply_took_and_sets_the_gold()
    {
        var row = new AchievementTable { index = 4, NeedCnts = 1, m_CurCnt = 5 };
        _s.Tables.m_ACV = [row];
        _s.Achievements.UpdateList();
        var slot = _s.Achievements.m_SlotList!.Rows[0];
        _s.Answer("getachievementreward", "1", AchievementRows.RewardRow("x", 777, 3));

        slot.ClickRewardBtn();
        _s.Client.Until(() => row.m_CurGetRewardCnt == 3, 10, "the claim");
        Assert.Equal("4", Assert.Single(_s.SentMaps("getachievementreward"))["ACVIndex"]);
        Assert.Equal(777, _s.Data.m_GoldController.m_iValue);
        Assert.Equal(Client.Ui.FloatingNotice.Text(210, 2), slot.m_RewardBtnLabel!.Text);
    }

    /// <summary>
    /// A refused upload leaves the quest counts at 4 and 1 and posts "fail", so they go out again
    /// with the next one. Only the accepted upload brings them to 0, and the third then carries "0"
    /// for both.
    /// </summary>
    [Fact]
    public void The_upload_sends_every_counter_and_the_quest_counts_fall_only_by_what_an_accepted_upload_carried()
    {
        var quests = _s.Quests;
        quests.m_KillMonsterCnt = 4;
        quests.m_BossSkillCancelCnt = 1;
        _s.Answer("summitAchive", "0", "");
        _s.Achievements.SummitAchievement();
        _s.Client.Until(() => _s.SentMaps("summitAchive").Count == 1, 10, "the upload");
        // The wait ends as soon as the request is seen, so a few more frames let the reply be
        // handled before the counters are read.
        _s.Client.Frames(3);
        var sent = _s.SentMaps("summitAchive")[0];
        // The state text has one comma-separated entry per table row, including rows whose count
        // is zero.
        Assert.Equal(_s.Tables.m_ACV!.Length, sent["NewAchievementState"]!.Split(',').Length);
        Assert.Equal(("4", "1"), (sent["KillMonsterCnt"], sent["BossSkillCancelCnt"]));
        Assert.Equal((4, 1), (quests.m_KillMonsterCnt, quests.m_BossSkillCancelCnt));
        Assert.Contains("fail", _s.Notices);

        _s.Answer("summitAchive", "1", "");
        _s.Achievements.SummitAchievement();
        _s.Client.Until(() => _s.SentMaps("summitAchive").Count == 2, 10, "the second upload");
        _s.Client.Frames(3);
        Assert.Equal((0, 0), (quests.m_KillMonsterCnt, quests.m_BossSkillCancelCnt));

        _s.Achievements.SummitAchievement();
        _s.Client.Until(() => _s.SentMaps("summitAchive").Count == 3, 10, "the third upload");
        Assert.Equal(("0", "0"), (_s.SentMaps("summitAchive")[2]["KillMonsterCnt"], _s.SentMaps("summitAchive")[2]["BossSkillCancelCnt"]));
    }
}
