/*
 * Checks that the tower revival window redraws its floor and rewards at each opening from the row
 * held by the tower window.
 */
using Platform.Ui;

namespace Client.Tests.Modes.Dungeons.Tower;

using Client.Data;
using Client.Modes.Dungeons;
using Client.Modes.Dungeons.Tower;

/// <summary>TestTowerRevivalWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class TestTowerRevivalWindowTests
{
    [Fact]
    public void Each_opening_shows_the_floor_being_fought_and_its_rewards()
    {
        using var s = new RegistryScene();
        s.Text(TestTowerRevivalWindow.FloorText, "Floor {0}");
        var labels = new[] { 14201, 14202, 14203, 14207 }.Select(id => s.Widget<Label>(id)).ToArray();
        var window = s.Window<TestTowerRevivalWindow>();
        var tower = s.Add<TestTowerWindow>();
        // The window reads the current row through Main, so the tower window must be registered
        // before the first opening.
        Main.m_TestTowerWindow = tower;

        tower.m_CurTST = new TestTowerTable { m_iIndex = 11, m_iRewardEnchantStone = 1500, m_iRewardGold = 25000, m_iRewardRuneStone = 3 };
        window.OpenWindow();
        // The floor shown is the row's index plus one: 11 gives "Floor 12".
        Assert.Equal(["1,500", "25,000", "3", "Floor 12"], labels.Select(l => l.Text));
        Assert.True(window.m_isVisible);

        window.CloseWindow();
        // The rewards left out here are zero and must show as "0", not keep the first opening's
        // values.
        tower.m_CurTST = new TestTowerTable { m_iIndex = 12, m_iRewardGold = 30000 };
        window.OpenWindow();
        Assert.Equal(["0", "30,000", "0", "Floor 13"], labels.Select(l => l.Text));
    }
}
