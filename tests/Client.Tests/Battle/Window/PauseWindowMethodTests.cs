/*
 * Calls PauseWindow's opening, closing and tab lookup directly on a RegistryScene, without a
 * running battle. The first test puts a stage and a window manager with a chosen speed of 2 into
 * Main, then reopens one window under changed stage settings, so its parts depend on their order.
 * The second compares HubTab with a table covering the StageType enum.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Battle.Window;

using Client.Battle;
using Client.Data;
using Client.Items;
using Client.Lobby;
using Client.Modes;
using Client.Stage;

/// <summary>PauseWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class PauseWindowMethodTests
{
    [Fact]
    public void OpenWindow_and_CloseWindow()
    {
        using var s = new RegistryScene();
        var stage = Main.m_Stage = s.Add<Stage>();
        var battleWindow = Main.m_StageWindowManager = s.Add<StageWindowManager>();
        battleWindow.m_CurBoostTimeScale = 2f;
        var continueBtn = s.Widget<Button>(5901);
        var pause = s.Window<PauseWindow>();

        pause.OpenWindow();
        Assert.True(pause.m_isVisible);
        Assert.True(continueBtn.IsEnabled);
        Assert.Equal(0f, s.Engine.Time.TimeScale);
        pause.CloseWindow();
        Assert.Equal(2f, s.Engine.Time.TimeScale);

        stage.m_StageType = StageType.Raid;
        pause.OpenWindow();
        Assert.False(continueBtn.IsEnabled);
        // The 2 is left over from the close above, so it shows that opening in a raid does not
        // touch the time scale.
        Assert.Equal(2f, s.Engine.Time.TimeScale);
        pause.CloseWindow();

        // The kind is still Raid, which opened a moment ago, so it is the tutorial floor that
        // keeps the window shut.
        stage.m_CurSST = new StageStateTable { m_Floor = Stage.TutorialFloor };
        pause.OpenWindow();
        Assert.False(pause.m_isVisible);
    }

    [Fact]
    public void ClickGoBack_for_every_kind()
    {
        using var scene = new RegistryScene();
        ArenaWindowOpenType?[] tabs = [null, ArenaWindowOpenType.Raid, ArenaWindowOpenType.PVP, ArenaWindowOpenType.Azit, ArenaWindowOpenType.LogBridge,
            ArenaWindowOpenType.InfinityDungeon, ArenaWindowOpenType.DayDungeon, ArenaWindowOpenType.Azit, ArenaWindowOpenType.ServerBattle,
            ArenaWindowOpenType.PrivateAzit, ArenaWindowOpenType.Server5WinBattle, ArenaWindowOpenType.TestTower, ArenaWindowOpenType.GuildBoss,
            ArenaWindowOpenType.RubyDungeon, ArenaWindowOpenType.MaxDPSBattle, ArenaWindowOpenType.AvgDPSBattle, ArenaWindowOpenType.WorldBoss];
        // Enum.GetValues yields ascending values, so the table must keep that order; a new kind
        // fails here until its tab is added.
        Assert.Equal(tabs, Enum.GetValues<StageType>().Select(PauseWindow.HubTab));
        Assert.Null(PauseWindow.HubTab((StageType)17));
    }
}
