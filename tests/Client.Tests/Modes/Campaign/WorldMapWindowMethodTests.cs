/*
 * Checks that closing the world map hides it and turns on the widget with id 6180. That widget is
 * created inactive and the map is marked visible by hand, so both end states come from the click.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Modes.Campaign;

using Client.Battle;
using Client.Data;
using Client.Items;
using Client.Lobby;
using Client.Modes.Campaign;
using Client.Stage;
using Client.Ui;

/// <summary>WorldMapWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class WorldMapWindowMethodTests
{
    [Fact]
    public void ClickCloseBtn()
    {
        using var s = new RegistryScene();
        var gold = s.Widget<UI_ID>(6180, active: false).SceneObject;
        Main.m_LobbyWindowManager = s.Window<LobbyWindowManager>();
        var map = s.Window<WorldMapWindow>();
        map.m_isVisible = true;
        map.ClickCloseBtn();
        Assert.False(map.m_isVisible);
        Assert.True(gold.ActiveSelf);
    }
}
