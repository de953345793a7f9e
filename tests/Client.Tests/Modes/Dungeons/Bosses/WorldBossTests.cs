/*
 * Sets the world boss window's period by hand or through a ranking reply and checks what the
 * window then offers, and follows a start reply into the battle stage. The ranking reply carries
 * both the player's standing and the boss, so the tests watch that the two are stored together or
 * not at all. The handlers are called directly, and results are read from the window, its labels
 * and the static Main.
 */
namespace Client.Tests.Modes.Dungeons.Bosses;

using Client.Core;
using Client.Modes.Dungeons;
using Client.Modes.Dungeons.Bosses;
using Client.Stage;
using Client.Ui;
using global::DevServer.Game.Dungeons;
using WorldBoss = global::DevServer.Game.Bosses.WorldBossCommands;

/// <summary>The world boss window on the shipped tables: the ranking reply's boss and period, the period label, the price question and the start reply.</summary>
[Collection("Client")]
public sealed class WorldBossTests : IDisposable
{
    private readonly HubScene _s = new();

    public WorldBossTests()
    {
        Window.OpenWindow();
        // A fixed server time makes the period offsets below exact to the second.
        Main.m_ServerTime = 1_700_000_000;
    }

    public void Dispose() => _s.Dispose();

    private static WorldBossWindow Window => Main.m_WorldBossWindow!;

    /// <summary>
    /// The period lasts 3600 seconds and both ends count as inside: a start 3600 seconds ago ends
    /// exactly now and is still open, one second more closes it. State 1 opens the window even an
    /// hour before the start.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(-3600, 0, true)]
    [InlineData(-3601, 0, false)]
    [InlineData(3600, 0, false)]
    [InlineData(3600, 1, true)]
    public void The_enter_button_shows_from_the_period_start_to_its_end_or_with_state_1(int startFromNow, int state, bool open)
    {
        var start = (int)Main.m_ServerTime + startFromNow;
        Window.m_NextAzitBattleTime = start;
        Window.m_NextAzitBattleEndTime = start + 3600;
        Window.m_AzitBattleState = state;

        Window.UpdateLeftBattleTimeLabel();

        Assert.Equal((open, !open), (Window.m_EnterBtnRoot!.ActiveSelf, Window.m_LeftTimeRoot!.ActiveSelf));
        // Before the start the label counts down to it; after the end it rests at zero.
        var expected = open ? ErrorList.GetErrorText(WorldBossWindow.InPeriodText) : startFromNow > 0 ? "01:00:00" : "00:00:00";
        Assert.Equal(expected, Window.m_LeftBattleTimeLabel!.Text);
    }

    [Fact]
    public void The_ranking_reply_brings_the_period_and_the_boss_and_a_level_without_a_row_keeps_the_boss_labels()
    {
        Window.RES_worldbossranking("1", WorldBoss.WithBoss(RankingBoard.Head(2, 500, 3, 9) + RankingBoard.Row("u1", "A", 900) + RankingBoard.Row("u2", "B", 800), 0, 7, Seoul(1, 9), Seoul(2, 9), 25_000_000, 1));
        Assert.Equal((2, 3, 7, 1, 25_000_000d), (Window.m_WorldBossData.m_AttackCnt, Window.m_WorldBossData.m_iCurRanking, Window.m_AzitBattleUniqueIndex, Window.m_WorldBossLevel, Window.m_WorldBossHP));
        Assert.Equal(CommonFuctions.strToTime("2024-01-02 09:00:00"), Window.m_NextAzitBattleEndTime);
        // The reply brings only the 25 million left; the 50 million maximum belongs to the row for
        // level 1.
        Assert.Equal(("25.0M / 50.0M", "100"), (_s.Client.Label(16261), _s.Client.Label(16264)));
        Assert.Single(Window.m_CharSortingController!.SceneObject.Children);

        // Level 99 is stored although no row exists for it, but the labels keep the earlier boss's
        // figures and ignore the reply's 10 hit points.
        Window.RES_worldbossranking("1", WorldBoss.WithBoss(RankingBoard.Head(2, 500, 3, 9), 0, 7, Seoul(1, 9), Seoul(2, 9), 10, 99));
        Assert.Equal((99, "25.0M / 50.0M"), (Window.m_WorldBossLevel, _s.Client.Label(16261)));

        // A garbage period keeps the standing and the boss as they were.
        Assert.ThrowsAny<FormatException>(() => Window.RES_worldbossranking("1", "5`1`1`1`0`7`x`y`10`1&"));
        Assert.Equal((2, 99), (Window.m_WorldBossData.m_AttackCnt, Window.m_WorldBossLevel));
    }

    [Fact]
    public void A_refused_start_keeps_the_party_window_and_the_start_keeps_the_boss_hit_points()
    {
        // A refusal has no row, so the code must be checked before any parsing.
        Window.RES_StartWorldBoss("3", "");
        Assert.Equal(ErrorList.GetErrorText(171), Main.m_RewardTextManager!.m_RewardTextList[^1].m_MessageLabel!.Text);
        Assert.Equal(StageType.Normal, Main.m_Stage!.m_StageType);
        // The row carries the start count, the jewel balance and the boss's hit points; the last
        // go into the start record as the boss's maximum.
        Window.RES_StartWorldBoss("1", WorldBoss.StartRow("u", 6, 40, 50_000_000));
        Assert.Equal((6, 40L, 50_000_000d), (Main.m_UserData!.m_UserInfo.m_StageStartCnt, Main.m_UserData.m_JewelController.GetValue(), Main.m_BattleManager!.m_ServerStageStartInfo.m_RaidBossMaxHP));
        Assert.Equal((StageType.WorldBoss, 999, 101, 30), (Main.m_Stage!.m_StageType, Main.m_Stage.GetCurStageTable().m_iMGT_Index, Main.m_Stage.GetCurStageTable().m_UseMapIndex, Main.m_Stage.GetCurStageTable().m_iMonsterLevel));
        Assert.False(Window.m_isVisible);
    }

    // The server writes its dates in Korean time.
    private static DateTimeOffset Seoul(int day, int hour) => new(2024, 1, day, hour, 0, 0, TimeSpan.FromHours(9));
}
