namespace Client.Tests.Core;

using Client.Battle;
using Client.Core;
using Client.Modes.Dungeons;
using Client.Modes.Dungeons.Tower;
using Client.Stage;

/// <summary>Main's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class MainTests
{
    [Fact]
    public void Back_key_in_a_battle()
    {
        using var s = new RegistryScene();
        var stage = Main.m_Stage = s.Add<Stage>();
        var battleWindow = Main.m_StageWindowManager = s.Add<StageWindowManager>();
        battleWindow.m_isVisible = true;
        var pause = Main.m_PauseWindow = s.Window<PauseWindow>();
        var dayResult = Main.m_DayDungeonResultWindow = s.Window<DayDungeonResultWindow>();
        var revival = Main.m_TestTowerRevivalWindow = s.Window<TestTowerRevivalWindow>();
        var towerResult = Main.m_TestTowerResultWindow = s.Window<TestTowerResultWindow>();

        // A day dungeon result on the screen takes the key; without it the key opens and closes the pause window.
        stage.m_StageType = StageType.DayDungeon;
        dayResult.m_isVisible = true;
        BackKey.Press();
        Assert.False(pause.m_isVisible);
        dayResult.m_isVisible = false;
        BackKey.Press();
        Assert.True(pause.m_isVisible);
        BackKey.Press();
        Assert.False(pause.m_isVisible);

        // In the tower the key offers the revival instead, never the pause window, and closes an open offer.
        stage.m_StageType = StageType.TestTower;
        towerResult.m_isVisible = true;
        BackKey.Press();
        Assert.False(revival.m_isVisible || pause.m_isVisible);
        towerResult.m_isVisible = false;
        BackKey.Press();
        Assert.True(revival.m_isVisible);
        Assert.False(pause.m_isVisible);
        BackKey.Press();
        Assert.False(revival.m_isVisible || pause.m_isVisible);
    }
}
