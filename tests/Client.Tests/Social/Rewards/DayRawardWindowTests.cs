using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Social.Rewards;

using Client.Data;
using Client.Social.Rewards;

/// <summary>DayRawardWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class DayRawardWindowTests
{
    [Fact]
    public void OpenWindow()
    {
        using var s = new RegistryScene();
        var window = s.Window<DayRawardWindow>();
        window.OpenWindow(4);
        Assert.Equal((true, 4), (window.m_isVisible, window.m_TodayIndex));
    }
}
