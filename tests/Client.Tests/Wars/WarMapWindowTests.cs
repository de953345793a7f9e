namespace Client.Tests.Wars;

using Client.Data;
using Client.Lobby;
using Client.Modes;
using Client.Stage;
using Client.Wars;

/// <summary>WarMapWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class WarMapWindowTests
{
    [Fact]
    public void War_map_windows_OpenWindow_and_CloseWindow()
    {
        using var s = new RegistryScene();
        var lobby = Main.m_LobbyWindowManager = s.Add<LobbyWindowManager>();
        lobby.m_GoldPanel = s.Engine.Scene.CreateObject("gold", s.Root, active: false);
        HubModeWindow[] maps = [s.Window<PrivateAzitMapWindow>(), s.Window<ServerBattleMapWindow>(), s.Window<Server5WinBattleMapWindow>(), s.Window<AzitMapWindow>()];
        Array.Fill(s.Window<Client.Core.OptionWindow>().m_ShowedTutorial, true);
        foreach (var map in maps)
        {
            map.OpenWindow();
            Assert.True(map.m_isVisible);
            map.CloseWindow();
            Assert.False(map.m_isVisible);
        }

        // The territory maps give the gold panel back as they close.
        Assert.True(lobby.m_GoldPanel.ActiveSelf);
        lobby.m_GoldPanel.SetActive(false);
        maps[0].CloseWindow();
        Assert.True(lobby.m_GoldPanel.ActiveSelf);
    }
}
