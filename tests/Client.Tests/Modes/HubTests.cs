/*
 * Checks how the content hub keeps its tab toggles, mode windows and level locks in step. Most
 * cases open the hub at a tab, or touch a tab, and compare HubScene's reading of the toggles that
 * are on with the windows that are open. Locks are worked out from the player's experience when
 * the hub opens, so a test sets the experience first. Opening a tab by code passes a lock that a
 * touch does not.
 */
using Platform.Rendering;

namespace Client.Tests.Modes;

using Client.Core;
using Client.Modes;
using Client.Stage;

/// <summary>The content hub: tabs and their mode windows, the level locks, and the way back from a battle.</summary>
[Collection("Client")]
public sealed class HubTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for every test case, so each one gets its own scene
    /// and Dispose takes it down.
    /// </summary>
    private readonly HubScene _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void A_tab_opens_its_mode_window_and_closes_the_others_and_the_territory_map_gives_the_gold_panel_back()
    {
        // The highest experience unlocks the tabs; without it the touch on tab 4 below would be
        // refused.
        _s.User.m_Exp = long.MaxValue;
        // Hidden beforehand, so that finding the panel active at the end shows that the hub
        // brought it back.
        Main.m_LobbyWindowManager!.ShowGoldPanel(false);
        _s.Hub.OpenWindow(ArenaWindowOpenType.Azit);
        Assert.Equal("tabs [7] windows [7]", _s.Shown());

        // Tab widgets are numbered in tab order from FirstTabID, so adding 4 gives the tab whose
        // window is index 4.
        _s.Client.Touch(ArenaWindow.FirstTabID + 4);

        Assert.Equal("tabs [4] windows [4]", _s.Shown());
        Assert.True(Main.m_LobbyWindowManager.m_GoldPanel!.ActiveSelf);
        Assert.True(_s.Client.IsVisible(15300));
    }

    // What a tab opens over its mode window: the wars' area windows, the raid's helper list, PvP's seat message.
    public static TheoryData<ArenaWindowOpenType, int> OpenedOverTabs() => new()
    {
        { ArenaWindowOpenType.Azit, 6400 },
        { ArenaWindowOpenType.PrivateAzit, 12300 },
        { ArenaWindowOpenType.ServerBattle, 11400 },
        { ArenaWindowOpenType.Server5WinBattle, 12800 },
        { ArenaWindowOpenType.Raid, 7700 },
        { ArenaWindowOpenType.PVP, 3830 },
    };

    [Theory]
    [MemberData(nameof(OpenedOverTabs))]
    public void A_tab_switch_closes_what_the_left_tab_opened_over_its_window(ArenaWindowOpenType tab, int openedOver)
    {
        var tables = Main.m_GameTableManager!;
        _s.Hub.OpenWindow(tab);
        // Opens the window by its own call, with the first table row where it needs one. The
        // number doubles as the widget looked for afterwards.
        switch (openedOver)
        {
            case 6400: Main.m_AzitInfoWindow!.OpenWindow(tables.m_AZT![0]!); break;
            case 12300: Main.m_PrivateAzitInfoWindow!.OpenWindow(tables.m_PAZ![0]!); break;
            case 11400: Main.m_ServerBattleInfoWindow!.OpenWindow(tables.m_SBT![0]!); break;
            case 12800: Main.m_Server5WinBattleInfoWindow!.OpenWindow(tables.m_SFB![0]!); break;
            case 7700: Main.m_RaidFriendListWindow!.OpenWindow(); break;
            default: Main.m_ChangePvPMessageWindow!.OpenWindow(0); break;
        }

        _s.Client.Frames(2);
        Assert.True(_s.Client.IsVisible(openedOver));

        var next = tab == ArenaWindowOpenType.DayDungeon ? ArenaWindowOpenType.TestTower : ArenaWindowOpenType.DayDungeon;
        _s.Hub.OpenWindow(next);
        _s.Client.Frames(2);

        Assert.False(_s.Client.IsVisible(openedOver));
        // The enum value is also the tab's index, so DayDungeon must read "tabs [0] windows [0]".
        Assert.Equal("tabs [" + (int)next + "] windows [" + (int)next + "]", _s.Shown());
    }

    [Fact]
    public void Every_tab_gives_the_gold_panel_back_as_the_war_maps_close()
    {
        var gold = Main.m_LobbyWindowManager!.m_GoldPanel!;
        var shown = new List<int>();
        for (var k = 0; k < ArenaWindow.TabCount; k++)
        {
            // Hidden again before every opening; otherwise one tab that shows the panel would make
            // all later tabs pass.
            gold.SetActive(false);
            _s.Hub.OpenWindow((ArenaWindowOpenType)k);
            if (gold.ActiveSelf)
            {
                shown.Add(k);
            }
        }

        // The territory tab too: the private territory and clan server maps close beside it.
        Assert.Equal(Enumerable.Range(0, ArenaWindow.TabCount), shown);
    }

    /// <summary>
    /// An enum can hold any number through a cast, so 15, the first index past the tabs, and -7 can
    /// reach the hub just as None does.
    /// </summary>
    [Theory]
    [InlineData(ArenaWindowOpenType.None)]
    [InlineData((ArenaWindowOpenType)15)]
    [InlineData((ArenaWindowOpenType)(-7))]
    public void Outside_the_tabs_every_toggle_goes_off_and_the_open_mode_window_stays(ArenaWindowOpenType type)
    {
        _s.Hub.OpenWindow(ArenaWindowOpenType.InfinityDungeon);
        // Closing the hub leaves the mode window open, which is why window 4 is still there when
        // the hub opens on no tab.
        _s.Hub.CloseWindow();

        _s.Hub.OpenWindow(type);

        Assert.True(_s.Hub.m_isVisible);
        Assert.Empty(_s.TabsOn());
        Assert.Equal([4], HubScene.WindowsOpen());
    }

    [Fact]
    public void Touching_the_tab_that_is_on_opens_its_window_again_and_the_close_button_leaves_it_open()
    {
        _s.User.m_Exp = long.MaxValue;
        _s.Hub.OpenWindow(ArenaWindowOpenType.DayDungeon);
        // Closes the mode window behind the hub's back while its toggle stays on. The touch then
        // changes no toggle value, yet it must still open the window.
        Main.m_DayDungeonWindow!.CloseWindow();

        _s.Client.Touch(ArenaWindow.FirstTabID);
        Assert.Equal("tabs [0] windows [0]", _s.Shown());

        _s.Client.Touch(ArenaWindow.CloseBtnID);
        Assert.False(_s.Hub.m_isVisible);
        Assert.Equal([0], HubScene.WindowsOpen());
    }

    /// <summary>
    /// The cases are one level below the lock, the level itself and one above: the tab is open from
    /// the lock level on.
    /// </summary>
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, false)]
    [InlineData(1, false)]
    public void A_tab_unlocks_at_its_level_exactly(int levelsAboveLock, bool locked)
    {
        var lockLevel = ArenaLockLevel(0);
        _s.User.m_Exp = HubScene.ExpOfLevel(lockLevel + levelsAboveLock);

        // Opening on None works out the locks without opening a mode window, so a window found
        // open below comes from the click.
        _s.Hub.OpenWindow(ArenaWindowOpenType.None);

        var tab = _s.Client.Widget(ArenaWindow.FirstTabID);
        // Click returns whether the widget took the touch, which is false for a locked tab.
        Assert.Equal(!locked, _s.Client.Engine.Ui.Click(tab));
        _s.Client.Frames();
        Assert.Equal(locked ? [] : [0], HubScene.WindowsOpen());
        Assert.Equal(locked, tab.Find("Lock")!.ActiveSelf);
        Assert.Equal(locked ? Color.Grey : Color.White, tab.Find("Label")!.GetComponent<Platform.Ui.Label>()!.Color);
        // The level text is the same locked or not; the lock object around it is what gets hidden.
        Assert.Equal("Lv. " + lockLevel, tab.Find("Lock/Level")!.GetComponent<Platform.Ui.Label>()!.PlainText);
    }

    /// <summary>
    /// Cut to 32 bits, (1L &lt;&lt; 32) + 5 would become 5 and long.MaxValue would become -1, both
    /// the experience of a beginner, and the tabs would lock.
    /// </summary>
    [Theory]
    [InlineData(long.MaxValue)]
    [InlineData((1L << 32) + 5)]
    public void Experience_beyond_32_bits_counts_as_the_highest_level_not_a_wrapped_one(long exp)
    {
        _s.User.m_Exp = exp;
        _s.Hub.OpenWindow(ArenaWindowOpenType.None);
        Assert.All(_s.Hub.m_ArenaLock, l => Assert.False(l!.IsLocked));
    }

    [Fact]
    public void A_level_gained_while_the_hub_is_open_counts_at_the_next_opening()
    {
        _s.Hub.OpenWindow(ArenaWindowOpenType.None);
        Assert.True(_s.Hub.m_ArenaLock[0]!.IsLocked);

        _s.User.m_Exp = HubScene.ExpOfLevel(ArenaLockLevel(0));
        // The hub is still visible, so this call switches the tab but keeps the locks of the first
        // opening.
        _s.Hub.OpenWindow(ArenaWindowOpenType.Raid);
        Assert.True(_s.Hub.m_ArenaLock[0]!.IsLocked);

        _s.Hub.CloseWindow();
        _s.Hub.OpenWindow(ArenaWindowOpenType.None);
        Assert.False(_s.Hub.m_ArenaLock[0]!.IsLocked);
    }

    [Fact]
    public void The_way_back_from_a_practice_battle_opens_the_territory_tab_even_while_it_is_locked()
    {
        Main.m_Stage!.m_StageType = StageType.TestAzit;

        Main.m_PauseWindow!.ClickGoBack();

        Assert.Equal("tabs [7] windows [7]", _s.Shown());
        // The lock still stands after the way back: OpenWindow does not ask it, while a touch on
        // the tab would be refused.
        Assert.True(_s.Hub.m_ArenaLock[7]!.IsLocked);
    }

    [Fact]
    public void A_first_opening_of_a_tutorial_mode_shows_its_talk_and_a_mode_without_one_shows_none()
    {
        var options = Main.m_OptionWindow!;
        // The scene marks all tutorials as seen, so the marks are cleared here to let a talk come
        // up.
        Array.Fill(options.m_ShowedTutorial, false);

        // The mode without a talk goes first, because the talk window left open by the tower would
        // spoil this check.
        _s.Hub.OpenWindow(ArenaWindowOpenType.GuildBoss);
        Assert.False(Main.m_TalkWindowManager!.m_isVisible);

        _s.Hub.OpenWindow(ArenaWindowOpenType.TestTower);
        Assert.True(Main.m_TalkWindowManager.m_isVisible);
        Assert.True(options.m_ShowedTutorial[(int)TutorialType.TESTTOWER]);
    }

    /// <summary>
    /// Reads the lock level from the hub itself, so the tests hold whatever level a tab is given.
    /// </summary>
    private int ArenaLockLevel(int tab) => _s.Hub.m_ArenaLock[tab]!.m_LockLevel;
}
