/*
 * Exercises the ruby dungeon window, its result window and the hand-over to the party window by
 * calling clicks and reply handlers directly. An info or donation reply updates the gauge and
 * decides whether entering or donating is offered; entering prepares a stage in the party window;
 * a clear reply opens the result, which may start the next round by itself. The checks read the
 * static Main, which the constructor supplies with a clan because both entering and donating need
 * one.
 */
namespace Client.Tests.Modes.Dungeons.Bosses;

using Client.Core;
using Client.Data;
using Client.Modes.Dungeons;
using Client.Modes.Dungeons.Bosses;
using Client.Stage;
using Client.Ui;
using RubyMine = global::DevServer.Game.Bosses.RubyMineCommands;

/// <summary>The ruby dungeon on the shipped tables: the mine's gauge and phase, the entry row, the donation and clear replies and the result's auto repeat.</summary>
[Collection("Client")]
public sealed class RubyDungeonTests : IDisposable
{
    private readonly HubScene _s = new();

    public RubyDungeonTests() => Main.m_UserData!.m_MyClanData.m_ClanIndex = Main.m_UserData.m_UserInfo.m_MyClanIndex = 900;

    public void Dispose() => _s.Dispose();

    private static RubyDungeonWindow Window => Main.m_RubyDungeonWindow!;

    private static IReadOnlyList<string> Notices => [.. Main.m_RewardTextManager!.m_RewardTextList.Select(t => t.m_MessageLabel?.Text ?? string.Empty)];

    /// <summary>
    /// The percent is the gauge out of 30,000: 3000 gives 10% and 3300 gives 11%. The phase follows
    /// the jewels left instead: 5 shows the entry side, 0 the donation side.
    /// </summary>
    [Theory]
    [InlineData(3000, 5, "10%", "ui_shop_ruby5", true)]
    [InlineData(3300, 5, "11%", "ui_shop_ruby1", true)]
    [InlineData(30000, 0, "100%", "ui_shop_ruby5", false)]
    public void The_gauge_sets_percent_and_picture_and_the_jewels_left_alone_set_the_phase(int gauge, int left, string percent, string picture, bool mining)
    {
        Window.OpenWindow();
        // Puts a known picture in place first: 11% has to change it to ui_shop_ruby1, while 10%
        // and 100% expect the same name afterwards.
        Window.m_MineRubyImg!.SpriteName = "ui_shop_ruby5";
        Window.RES_getrubydungeoninfo("1", RubyMine.InfoRow("u", 0, 1500, 20, left, gauge));

        Assert.Equal((percent, picture), (Window.m_MineOpenGibuPercentLabel!.Text, Window.m_MineRubyImg.SpriteName));
        Assert.Equal((mining, !mining), (Window.m_EnterDungeonRoot!.ActiveSelf, Window.m_GibuRoot!.ActiveSelf));
        Assert.Equal(("Lv.1", "1,500", gauge.ToString("N0", System.Globalization.CultureInfo.InvariantCulture) + " / 30,000"), (Window.m_CurRubyDungeonLevelLabel!.Text, Window.m_UseMedalCntLabel!.Text, Window.m_MineOpenGibuPointLabel!.Text));
    }

    [Fact]
    public void Level_0_fights_at_30_on_tower_row_0_and_a_level_without_a_row_on_row_202()
    {
        var user = Main.m_UserData!;
        // Three medals are enough to enter; the test below is refused with two.
        user.m_MedalController.m_iValue = 3;
        Window.ClickEnterRubyDungeon();
        var party = Main.m_DeckWindowManager!;
        // The map index is looked up in the shipped row, so the expectation follows the table if
        // its data changes.
        var row0 = Main.m_GameTableManager!.Find_TST_Table(0)!;
        Assert.Equal((StageType.RubyDungeon, row0.m_iMapIndex, 1000, 30), (party.m_StageType, party.m_pSST!.m_UseMapIndex, party.m_pSST.m_iMGT_Index, party.m_pSST.m_iMonsterLevel));

        // A table of the test's own: the level has no row, row 202 stands in.
        Main.m_GameTableManager.m_TST = [new TestTowerTable { m_iIndex = 202, m_iMapIndex = 7 }];
        user.m_iRubyDungeonLevel = 4;
        Window.ClickEnterRubyDungeon();
        Assert.Equal((7, 34), (party.m_pSST!.m_UseMapIndex, party.m_pSST.m_iMonsterLevel));
    }

    [Fact]
    public void Without_a_clan_or_medals_nothing_is_sent_and_the_window_shows_empty_values()
    {
        Main.m_UserData!.m_MyClanData.m_ClanIndex = -1;
        Window.OpenWindow();
        Assert.Equal(("Lv.1", "0 / 30,000", "0%", "ui_shop_ruby5"), (Window.m_CurRubyDungeonLevelLabel!.Text, Window.m_MineOpenGibuPointLabel!.Text, Window.m_MineOpenGibuPercentLabel!.Text, Window.m_MineRubyImg!.SpriteName));
        Window.ClickMedalGibu();
        Assert.Equal([ErrorList.GetErrorText(20564), ErrorList.GetErrorText(20564)], Notices.TakeLast(2));

        Main.m_UserData.m_MyClanData.m_ClanIndex = 900;
        // Donating and entering have separate minimums: 9 medals are too few to donate and 2 are
        // too few to enter, and both are refused with the same text.
        Main.m_UserData.m_MedalController.m_iValue = 9;
        Window.ClickMedalGibu();
        Main.m_UserData.m_MedalController.m_iValue = 2;
        Window.ClickEnterRubyDungeon();
        Assert.Equal([ErrorList.GetErrorText(20565), ErrorList.GetErrorText(20565)], Notices.TakeLast(2));
        Assert.NotEqual(StageType.RubyDungeon, Main.m_DeckWindowManager!.m_StageType);
    }

    [Fact]
    public void A_donation_that_fills_the_gauge_reopens_the_window_and_5_tells_the_mine_is_open()
    {
        var user = Main.m_UserData!;
        // The row brings the new medal balance, the clan's gauge and the player's own points as
        // totals, which replace the stored values.
        Window.RES_rubydungeongibu("1", RubyMine.DonationRow("u", 40, 29000, opened: false, 2000));
        Assert.Equal((40L, 29000, 2000), (user.m_MedalController.GetValue(), user.m_MyClanData.m_iRubyDungeonGauge, user.m_iRubyDungeonMyGibuPoint));
        Window.RES_rubydungeongibu("1", RubyMine.DonationRow("u", 30, 30000, opened: true, 3000));
        Assert.Equal(ErrorList.GetErrorText(20567), Notices[^1]);
        // Nothing in this test opened the window before, so its being visible is the work of the
        // reply that filled the gauge.
        Assert.True(Window.m_isVisible);
        // The payload is empty, so this code has to be answered without reading a row.
        Window.RES_rubydungeongibu("5", "");
        Assert.Equal(ErrorList.GetErrorText(20566), Notices[^1]);
    }

    /// <summary>
    /// A clear with 0 jewels won is still a success and hides only the won part; a failed run shows
    /// the fail side.
    /// </summary>
    [Theory]
    [InlineData(1, 12, true, true)]
    [InlineData(1, 0, true, false)]
    [InlineData(0, 0, false, false)]
    public void The_clear_reply_opens_the_result_with_the_jewels_won_shown_only_when_some_were(int clear, int won, bool success, bool wonShown)
    {
        Window.RES_RubyDungeonClear("1", RubyMine.ClearRow("u", 500, won, 44, clear == 1, 288, 3));
        var result = Main.m_RubyDungeonResultWindow!;
        // 500 is the new balance, not a gain: it comes out the same whether 12 or 0 jewels were
        // won.
        Assert.Equal((500L, 44, 3), (Main.m_UserData!.m_JewelController.GetValue(), Main.m_UserData.m_iRubyDungeonMyGetRubyCnt, Main.m_UserData.m_iRubyDungeonLevel));
        Assert.Equal((success, !success, wonShown), (result.m_SuccessRoot!.ActiveSelf, result.m_FailRoot!.ActiveSelf, result.m_GetRubyRoot!.ActiveSelf));
        Assert.Equal("288", result.m_LeftRubyLabel!.Text);
    }

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, false, 0)]
    [InlineData(true, true, 0)]
    public void The_result_presses_again_after_3_s_only_while_its_toggle_is_on(bool on, bool offMidway, int agains)
    {
        var result = Main.m_RubyDungeonResultWindow!;
        var toggle = result.m_StageAutoRepeatSlot!.m_AutoToggle!;
        toggle.Value = on;
        // Without medals the repeated entry stops at a check and leaves a notice that can be
        // counted, and no battle starts.
        Main.m_UserData!.m_MedalController.m_iValue = 0;
        Main.m_DeckWindowManager!.m_StageType = StageType.RubyDungeon;
        result.OpenWindow(5, 10, 1);
        // The waits of 1.5 and 2 seconds add up to 3.5, just past the 3-second delay. Switching
        // the toggle off between them must cancel a countdown already running, so the toggle
        // cannot be read at the start alone.
        _s.Client.Seconds(1.5);
        if (offMidway)
        {
            toggle.Value = false;
        }

        _s.Client.Seconds(2);

        // "Again" goes through the party window's entry, whose checks (an empty party here) end the chain.
        Assert.Equal(agains, Notices.Count(n => n == FixedTexts.NotEnoughMedals || n == ErrorList.GetErrorText(381)));
        // Pressing again closes the result window; without it the window stays open for the
        // player.
        Assert.Equal(agains == 0, result.m_isVisible);
    }
}
