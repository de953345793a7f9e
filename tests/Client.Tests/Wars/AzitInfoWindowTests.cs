namespace Client.Tests.Wars;

using Client.Data;
using Client.Lobby;
using Client.Stage;
using Client.Wars;

/// <summary>AzitInfoWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class AzitInfoWindowTests
{
    [Fact]
    public void CloseWindow()
    {
        using var s = new RegistryScene();
        var info = s.Window<AzitInfoWindow>();
        info.m_isVisible = true;
        info.CloseWindow();
        Assert.False(info.m_isVisible);
    }
}
