/*
 * Calls the guild boss window's reply handlers and click methods directly with rows built by the
 * dev server's own code, then reads the result from the static Main, the labels and the notice
 * list. The path runs from the boss info and its icons, through the start reply that records
 * counters and boss hit points, to the end reply that fills the result window. Because state sits
 * in the static Main, the class joins the "Client" collection, whose tests xUnit does not run in
 * parallel with one another.
 */
namespace Client.Tests.Modes.Dungeons.Bosses;

using Client.Core;
using Client.Modes.Dungeons;
using Client.Modes.Dungeons.Bosses;
using Client.Stage;
using Client.Ui;
using Client.Wars;
using GuildBoss = global::DevServer.Game.Bosses.GuildBossCommands;

/// <summary>The guild boss window on the shipped tables: its icons, the reset countdown, the start and end replies and their fall-backs.</summary>
[Collection("Client")]
public sealed class GuildBossTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so a scene is built and disposed around
    /// every theory row as well.
    /// </summary>
    private readonly HubScene _s = new();

    /// <summary>
    /// Both clan fields are set because the window refuses to open without a clan, as the test with
    /// index -1 shows.
    /// </summary>
    public GuildBossTests() => Main.m_UserData!.m_MyClanData.m_ClanIndex = Main.m_UserData.m_UserInfo.m_MyClanIndex = 900;

    public void Dispose() => _s.Dispose();

    private static GuildBossWindow Window => Main.m_GuildBossWindow!;

    /// <summary>
    /// Texts in list order, the newest last; a notice without a label counts as an empty string, so
    /// positions such as ^1 stay valid.
    /// </summary>
    private static IReadOnlyList<string> Notices => [.. Main.m_RewardTextManager!.m_RewardTextList.Select(t => t.m_MessageLabel?.Text ?? string.Empty)];

    /// <summary>
    /// Groups start at multiples of 13: boss 27 falls in the group from 26, so its bar is on icon
    /// 27 - 26 = 1, while boss 13 opens its own group at icon 0.
    /// </summary>
    [Theory]
    [InlineData(27, 26, 1)]
    [InlineData(13, 13, 0)]
    public void The_icons_show_the_group_of_13_that_holds_the_clan_boss_with_the_bar_on_it_alone(int index, int first, int barIcon)
    {
        Window.OpenWindow();
        Window.RES_getguildbossinfo("1", GuildBoss.InfoRow(Seoul(1, 9), Seoul(1, 10), index, 500, 1000, 2, 1000));

        var icons = Window.m_AzitMapIcons;
        Assert.Equal(Enumerable.Range(first, 13), icons.Select(i => i!.m_pGBT!.m_Index));
        Assert.Equal(Enumerable.Range(0, 13).Select(i => i == barIcon), icons.Select(i => i!.m_HPBar!.SceneObject.ActiveSelf));
        Assert.Equal(icons.Select(i => i!.m_pGBT!.m_Index <= index ? GuildBossIcon.ReachedSprite : GuildBossIcon.AheadSprite), icons.Select(i => i!.m_BuildingSprite!.SpriteName));
        // 500 of 1000 hit points reads 51%, not 50%: the figure shown can lie above the exact
        // share, just as 0.2% reads 1% in the percent cases below.
        Assert.Equal("51%", icons[barIcon]!.m_HPPercentLabel!.Text);
        Assert.Equal(FloatingNotice.Text(GuildBossWindow.TriesText, 2), _s.Client.Label(11805));
    }

    /// <summary>
    /// Zero or less left reads "Clear!", while a maximum of 0 with hit points left still gives a
    /// plain 100%.
    /// </summary>
    [Theory]
    [InlineData(1000d, 1000d, "100%")]
    [InlineData(2d, 1000d, "1%")]
    [InlineData(0d, 1000d, "Clear!")]
    [InlineData(-5d, 1000d, "Clear!")]
    [InlineData(5d, 0d, "100%")]
    public void The_percent_never_shows_0_while_hit_points_are_left(double left, double max, string shown) =>
        Assert.Equal(shown, GuildBossIcon.PercentText(left, max));

    [Fact]
    public void Without_a_clan_the_window_does_not_open_and_a_click_off_the_current_boss_tells_why()
    {
        Main.m_UserData!.m_MyClanData.m_ClanIndex = -1;
        Window.OpenWindow();
        Assert.False(Window.m_isVisible);
        Assert.Contains(ErrorList.GetErrorText(GuildBossWindow.NoClanText), Notices);

        Main.m_UserData.m_MyClanData.m_ClanIndex = 900;
        Main.m_UserData.m_MyClanData.m_iGuildBossAttackIndex = 1;
        Window.UpdateWindow();
        // With the clan at boss 1, icon 0 is a boss already passed and icon 2 one still ahead.
        // They have different texts, so the notices are compared in click order.
        Window.m_AzitMapIcons[0]!.ClickBtn();
        Window.m_AzitMapIcons[2]!.ClickBtn();
        Assert.Equal([ErrorList.GetErrorText(20552), ErrorList.GetErrorText(20553)], Notices.TakeLast(2));
        Window.m_AzitMapIcons[1]!.ClickBtn();
        var party = Main.m_DeckWindowManager!;
        Assert.Equal((StageType.GuildBoss, 15, 1000, 50), (party.m_StageType, party.m_pSST!.m_UseMapIndex, party.m_pSST.m_iMGT_Index, party.m_pSST.m_iMonsterLevel));

        // The territory window never filled: its price is 0 and no gold passes.
        Main.m_UserData.m_GoldController.m_iValue = 0;
        Assert.True(WarKinds.HasClanAndTerritoryGold(900));
    }

    [Fact]
    public void The_reset_countdown_stops_at_0_once_the_reset_time_has_passed()
    {
        Window.OpenWindow();
        // The countdown runs to 7200 seconds after the stored time, so 3661.5 seconds remain here
        // and the half second is dropped: 01:01:01. The second case lies 10 seconds past that
        // point and must not turn negative.
        Window.m_LastGuildBossAttackCntResetTime = Main.m_ServerTime - 7200 + 3661.5;
        Window.UpdateLeftAddResetTimeLabel();
        Assert.Equal("01:01:01", _s.Client.Label(11803));

        Window.m_LastGuildBossAttackCntResetTime = Main.m_ServerTime - 7210;
        Window.UpdateLeftAddResetTimeLabel();
        Assert.Equal("00:00:00", _s.Client.Label(11803));
    }

    [Theory]
    [InlineData("2", 170)]
    [InlineData("3", 171)]
    [InlineData("4", 20502)]
    [InlineData("5", 20558)]
    [InlineData("0", -1)]
    public void A_refused_start_tells_its_text_and_opens_no_battle(string code, int text)
    {
        Main.m_UserData!.m_UserInfo.m_StageStartCnt = 4;
        // The refused codes come with a complete, valid row whose start count is 5, so a count
        // still at 4 shows that the code decides before the row is used.
        Window.RES_startguildboss(code, GuildBoss.StartRow("u", 5, 2, 9000, 7));
        // A text of -1 marks the code for which the newest notice is expected to be empty.
        Assert.Equal(text < 0 ? string.Empty : ErrorList.GetErrorText(text), Notices[^1]);
        Assert.Equal(4, Main.m_UserData.m_UserInfo.m_StageStartCnt);
        Assert.NotEqual(StageType.GuildBoss, Main.m_Stage!.m_StageType);
    }

    [Fact]
    public void The_start_keeps_the_tries_medals_and_boss_hit_points_and_a_bad_row_keeps_nothing()
    {
        var user = Main.m_UserData!;
        user.m_iLeftGuildBossAttackCnt = 3;
        // The first three rows spoil the hit points, the start count and the medals in turn; the
        // fourth is a good row followed by a bad one. None may leave a partial change, so parsing
        // has to finish before the first assignment.
        foreach (var damaged in new[] { "u`5`2`lots`7&", "u`five`2`9000`7&", "u`5`2`9000`many&", "u`5`2`9000`7&u`x`1`9000`6&" })
        {
            Assert.ThrowsAny<FormatException>(() => Window.RES_startguildboss("1", damaged));
            Assert.Equal((0, 3, 0L), (user.m_UserInfo.m_StageStartCnt, user.m_iLeftGuildBossAttackCnt, user.m_MedalController.GetValue()));
            Assert.NotEqual(StageType.GuildBoss, Main.m_Stage!.m_StageType);
        }

        Window.RES_startguildboss("1", GuildBoss.StartRow("u", 5, 2, 9000, 7));
        Assert.Equal((5, 2, 7L), (user.m_UserInfo.m_StageStartCnt, user.m_iLeftGuildBossAttackCnt, user.m_MedalController.GetValue()));
        Assert.Equal(9000d, Main.m_BattleManager!.m_ServerStageStartInfo.m_RaidBossMaxHP);
        Assert.Equal((StageType.GuildBoss, 15, 1000, 50), (Main.m_Stage!.m_StageType, Window.m_pSST!.m_UseMapIndex, Window.m_pSST.m_iMGT_Index, Window.m_pSST.m_iMonsterLevel));
    }

    [Fact]
    public void An_end_refused_with_3_still_opens_the_result_from_the_battle_even_before_its_boss_entered()
    {
        var user = Main.m_UserData!;
        user.m_UserInfo.m_StageStartCnt = 8;
        user.m_MyClanData.m_iGuildBossAttackIndex = 27;
        Main.m_BattleManager!.m_ServerStageStartInfo.m_RaidBossMaxHP = 5000;
        Main.m_BattleManager.m_ClientStageStartInfo.m_TotalAttackValue = 1200;

        // The reply has no row, so the result is worked out from the battle: 1200 damage against a
        // maximum of 5000 is a share of 24. No boss has entered, so its hit points are shown as
        // full and 0% as taken.
        Window.RES_endguildboss("3", "");

        Assert.Equal(ErrorList.GetErrorText(173), Notices[^1]);
        // With no count in the reply, the client raises its own from 8 to 9.
        Assert.Equal(9, user.m_UserInfo.m_StageStartCnt);
        Assert.True(Main.m_GuildBossResultWindow!.m_isVisible);
        Assert.Equal(("길드 보스 27", "24", "1,200", "0%", "5.0K / 5.0K"), (_s.Client.Label(15101), _s.Client.Label(15102), _s.Client.Label(15103), _s.Client.Label(15121), _s.Client.Label(15122)));

        // A code the handler does not know tells nothing and counts nothing, and still opens the result.
        Window.RES_endguildboss("9", "");
        Assert.Equal(9, user.m_UserInfo.m_StageStartCnt);
    }

    [Fact]
    public void The_end_reply_fills_the_result_from_the_server_and_a_boss_without_a_maximum_shows_no_share()
    {
        // A share of 500 out of 1000 gives 50, and 250 hit points left out of 1000 gives 75%
        // taken.
        Window.RES_endguildboss("1", GuildBoss.EndRow("u", 3, 250, 1000, 2, defeated: false, 500));
        Assert.Equal(FloatingNotice.Text(178, "250"), Notices[^1]);
        Assert.Equal(("길드 보스 2", "50", "75%"), (_s.Client.Label(15101), _s.Client.Label(15102), _s.Client.Label(15121)));

        // Here the maximum is 0, so both figures must fall back to 0 instead of showing the
        // outcome of a division by zero.
        Window.RES_endguildboss("1", GuildBoss.EndRow("u", 4, 0, 0, 2, defeated: true, 500));
        Assert.Equal(ErrorList.GetErrorText(177), Notices[^1]);
        Assert.Equal(("0", "0%"), (_s.Client.Label(15102), _s.Client.Label(15121)));
    }

    // The server writes its dates in Korean time.
    private static DateTimeOffset Seoul(int day, int hour) => new(2024, 1, day, hour, 0, 0, TimeSpan.FromHours(9));
}
