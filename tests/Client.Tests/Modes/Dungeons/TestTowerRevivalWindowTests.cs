namespace Client.Tests.Modes.Dungeons;

using Client.Data;
using Client.Items;
using Client.Modes.Dungeons;
using Client.Stage;

/// <summary>TestTowerRevivalWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class TestTowerRevivalWindowTests
{
    [Fact]
    public void OpenWindow()
    {
        using var s = new RegistryScene();
        var window = s.Window<TestTowerRevivalWindow>();
        window.OpenWindow();
        Assert.True(window.m_isVisible);
    }
}
