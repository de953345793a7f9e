namespace Client.Tests.Heroes;

using Client.Data;
using Client.Heroes;
using Client.Lobby;
using Client.Stage;

/// <summary>SellCharWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class SellCharWindowTests
{
    [Fact]
    public void CloseWindow()
    {
        using var s = new RegistryScene();
        var sell = s.Window<SellCharWindow>();
        sell.m_ResourceCharList.Add(new CharInvenData());
        sell.CloseWindow();
        Assert.Empty(sell.m_ResourceCharList);
    }
}
