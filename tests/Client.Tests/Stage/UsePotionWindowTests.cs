/*
 * Checks that the potion window spreads the server's comma-separated buff times over its fixed
 * list of buffs, and that its buff strip and main panel are shown and hidden by separate calls.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Stage;

using Client.Battle;
using Client.Data;
using Client.Items;
using Client.Lobby;
using Client.Stage;
using Client.Ui;

/// <summary>UsePotionWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class UsePotionWindowTests
{
    [Fact]
    public void SetServerBuffTimeData()
    {
        using var s = new RegistryScene();
        var potions = s.Window<UsePotionWindow>();
        // This order is the contract for the text below, which carries no item indexes: its last
        // value, 3, belongs to item 123.
        Assert.Equal([105, 106, 107, 122, 123], potions.m_BuffList.Select(b => b.m_MITIndex));
        potions.SetServerBuffTimeData("0,12.5,1799.5,1800,3");
        Assert.Equal([0d, 12.5d, 1799.5d, 1800d, 3d], potions.m_BuffList.Select(b => b.m_BuffTime));
    }

    [Fact]
    public void OpenBuffWindow_and_CloseWindow()
    {
        using var s = new RegistryScene();
        var strip = s.Widget<UI_ID>(10230, active: false).SceneObject;
        var panel = s.Widget<UI_ID>(10200).SceneObject;
        var potions = s.Window<UsePotionWindow>();
        potions.OpenBuffWindow();
        Assert.True(potions.m_isVisibleBuffWindow);
        Assert.True(strip.ActiveSelf);
        // The buff strip has a flag of its own, so the main window is marked visible by hand
        // before it is closed.
        potions.m_isVisible = true;
        potions.CloseWindow();
        Assert.False(potions.m_isVisible);
        Assert.False(panel.ActiveSelf);
    }
}
