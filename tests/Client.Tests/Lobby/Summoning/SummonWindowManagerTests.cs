/*
 * Checks that closing the summon window also hides the summoning window, which it reaches through
 * Main.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Lobby.Summoning;

using Client.Battle;
using Client.Data;
using Client.Lobby;
using Client.Lobby.Summoning;
using Client.Stage;

/// <summary>SummonWindowManager's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class SummonWindowManagerTests
{
    [Fact]
    public void CloseWindow()
    {
        using var s = new RegistryScene();
        // Must be stored in Main before CloseWindow runs, and made visible so that the change can
        // be seen.
        var animation = Main.m_SummoningWindowManager = s.Window<SummoningWindowManager>();
        animation.m_isVisible = true;
        s.Window<SummonWindowManager>().CloseWindow();
        Assert.False(animation.m_isVisible);
    }
}
