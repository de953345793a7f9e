/*
 * Checks that closing the hero card window while its m_ResultOpen flag is set hides the card,
 * clears the flag and shows the stage result window again, which the test stores in Main before
 * closing.
 */
namespace Client.Tests.Heroes;

using Client.Data;
using Client.Heroes;
using Client.Lobby;
using Client.Modes.Campaign;
using Client.Stage;

/// <summary>CharCardWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class CharCardWindowTests
{
    [Fact]
    public void CloseWindow()
    {
        using var s = new RegistryScene();
        var result = Main.m_StageResultWindow = s.Window<StageResultWindow>();
        var card = s.Window<CharCardWindow>();
        card.m_ResultOpen = true;
        card.m_isVisible = true;
        card.CloseWindow();
        Assert.False(card.m_isVisible || card.m_ResultOpen);
        Assert.True(result.m_isVisible);
    }
}
