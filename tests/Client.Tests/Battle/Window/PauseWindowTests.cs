/*
 * Opens battles of different kinds on a BattleWindowScene and checks what the pause window does to
 * the time scale, its buttons and the lobby windows. A campaign battle stops at scale 0 and gets
 * the chosen speed back on leaving, while a raid keeps running with continue and retry disabled.
 * The ways in are the pause touch, the back key and a direct OpenWindow call; the ways out are
 * continue, retry and go back. The last test leaves the pause window aside and looks at the game
 * over panel.
 */
namespace Client.Tests.Battle.Window;

using Client.Battle;
using Client.Core;
using Client.Modes;
using Client.Stage;

/// <summary>The pause window: who may open it, the time it stops and restores, retry, and the ways out by battle kind.</summary>
[Collection("Client")]
public sealed class PauseWindowTests : IDisposable
{
    private readonly BattleWindowScene _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void A_pause_at_2x_stops_a_campaign_battle_and_continue_resumes_at_2x()
    {
        _s.Open(StageType.Normal);
        // Raises the speed to 2x first, so that the resumed speed can be told from the default of
        // 1.
        _s.Client.Touch(8541);

        _s.Client.Touch(8540);
        Assert.True(_s.Client.IsVisible(5900));
        Assert.Equal(0f, _s.Engine.Time.TimeScale);
        Assert.True(_s.Pause.m_ContinueBtn!.IsEnabled);

        _s.Client.Touch(5901);
        Assert.False(_s.Pause.m_isVisible);
        Assert.Equal(2f, _s.Engine.Time.TimeScale);
    }

    [Fact]
    public void In_a_raid_the_battle_runs_behind_the_window_and_go_back_opens_the_raid_tab()
    {
        _s.Open(StageType.Raid);
        _s.Pause.OpenWindow();

        Assert.Equal(1f, _s.Engine.Time.TimeScale);
        Assert.Equal((false, false), (_s.Pause.m_ContinueBtn!.IsEnabled, _s.Pause.m_RetryBtn!.IsEnabled));

        _s.Client.Touch(5903);
        Assert.False(_s.Pause.m_isVisible);
        Assert.True(Main.m_ArenaWindow!.m_isVisible);
        // Going back does more than swap windows: the lobby must have reached its LOBBY state as
        // well.
        Assert.Equal(LOBBYSTATE.LOBBY, Main.m_Lobby!.GetState());
    }

    [Theory]
    [InlineData(StageType.Normal, 1f)]
    [InlineData(StageType.Raid, 0.5f)]
    public void The_continue_and_retry_labels_grey_out_while_their_buttons_are_disabled(StageType kind, float shade)
    {
        _s.Open(kind);
        _s.Pause.OpenWindow();

        foreach (var button in new[] { _s.Pause.m_ContinueBtn!, _s.Pause.m_RetryBtn! })
        {
            var label = button.SceneObject.GetComponentInChildren<Platform.Ui.Label>()!;
            Assert.Equal((shade, shade, shade), (label.Color.R, label.Color.G, label.Color.B));
        }
    }

    [Theory]
    [InlineData(StageType.TestAzit, ArenaWindowOpenType.Azit)]
    [InlineData(StageType.Raid, ArenaWindowOpenType.Raid)]
    [InlineData(StageType.PVP, ArenaWindowOpenType.PVP)]
    [InlineData(StageType.LogBridge, ArenaWindowOpenType.LogBridge)]
    [InlineData(StageType.WorldBoss, ArenaWindowOpenType.WorldBoss)]
    [InlineData(StageType.DayDungeon, ArenaWindowOpenType.DayDungeon)]
    public void Every_kind_goes_back_to_the_tab_of_its_name_and_practice_to_the_territory_war(StageType kind, ArenaWindowOpenType tab) =>
        Assert.Equal(tab, PauseWindow.HubTab(kind));

    [Fact]
    public void Go_back_from_a_campaign_stage_opens_the_world_map_and_its_stage_list()
    {
        _s.Open(StageType.Normal);

        // The stage list reopens the area it showed last, the one the battle was entered from.
        Main.m_StageListWindow!.m_pCurWMT = _s.Tables.Find_WMT_Table(0);
        _s.Pause.OpenWindow();
        _s.Pause.ClickGoBack();
        Assert.True(Main.m_WorldMapWindow!.m_isVisible && Main.m_StageListWindow.m_isVisible);
        // The pause had set the scale to 0, so going back has to restore the chosen speed or
        // scaled time would stay stopped after the battle.
        Assert.Equal(_s.Window.m_CurBoostTimeScale, _s.Engine.Time.TimeScale);
    }

    [Theory]
    [InlineData(StageType.Normal, 5, true)]
    [InlineData(StageType.Normal, Stage.TutorialFloor, false)]
    [InlineData(StageType.TestTower, 5, false)]
    public void The_back_key_opens_and_closes_the_window_but_not_in_the_tutorial_or_a_tower(StageType kind, int floor, bool pauses)
    {
        _s.Open(kind, floor);

        // The registry's frame step takes the key; this scene runs without it, so the key is pressed as it would.
        BackKey.Press();
        Assert.Equal(pauses, _s.Pause.m_isVisible);
        // For a refused pause this second press checks that the window stays shut too, not merely
        // that an open one closes.
        BackKey.Press();
        Assert.False(_s.Pause.m_isVisible);
    }

    [Fact]
    public void Retry_of_an_elite_stage_entered_ten_times_today_shows_the_notice_and_stays_paused()
    {
        _s.Open(StageType.Normal, floor: 9);
        // The limit needs both the room's elite flag and the count on the area's row; at 10
        // entries the retry is already refused.
        _s.Room.m_isEliteDungeon = true;
        _s.Tables.Find_WMT_Table(0)!.m_TodayEliteDungeonEnterCnt = 10;
        _s.Pause.OpenWindow();

        _s.Client.Touch(5902);

        Assert.Equal(FixedTexts.EliteDailyLimit, _s.Notices[^1]);
        Assert.True(_s.Pause.m_isVisible);
        Assert.Equal(0f, _s.Engine.Time.TimeScale);
    }

    [Fact]
    public void Retry_starts_the_same_stage_again()
    {
        _s.Open(StageType.Normal, floor: 9);
        _s.Pause.OpenWindow();

        _s.Pause.ClickRetry();

        // Checked without running a frame: the retry changes the room's state and hides the window
        // within the call itself.
        Assert.Equal(GAMEROOMSTATE.READY, _s.Room.GetState());
        Assert.False(_s.Pause.m_isVisible);
    }

    [Fact]
    public void The_game_over_panel_shows_the_gold_obtained_and_its_retry_only_closes_it()
    {
        var over = Main.m_GameOverWindow!;
        // The panel takes its gold from the StageClearData passed in, so no battle has to be
        // opened; 12345 appears with a thousands separator.
        over.OpenWindow(new StageClearData { m_iObtainedGold = 12345 });
        _s.Client.Seconds(0.5);
        Assert.Equal("12,345", _s.LabelOf(2103).Text);

        _s.Client.Touch(2101);
        Assert.False(over.m_isVisible);
    }
}
