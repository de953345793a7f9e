/*
 * Calls one LobbyWindowManager method per test and compares the widgets it writes to. Each test
 * opens a RegistryScene, registers the widgets by number, creates the window and only then makes
 * the call. The using declaration disposes of the scene when the test ends, even after a failed
 * assertion.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Lobby;

using Client.Battle;
using Client.Data;
using Client.Lobby;
using Client.Stage;
using Client.Ui;

/// <summary>LobbyWindowManager's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class LobbyWindowManagerTests
{
    [Fact]
    public void SetBoxGaugeValue()
    {
        using var s = new RegistryScene();
        var gauge = s.Widget<Slider>(6158);
        var label = s.Widget<Label>(6160);
        // 250 is taken off 1000, so the gauge shows the remaining 750 as 0.75.
        s.Window<LobbyWindowManager>().SetBoxGaugeValue(250);
        Assert.Equal(0.75f, gauge.Value);
        Assert.Equal("750/1000", label.Text);
    }

    [Fact]
    public void ShowFaceBookRubyEventBtn()
    {
        using var s = new RegistryScene();
        var button = s.Widget<UI_ID>(6159).SceneObject;
        var lobby = s.Window<LobbyWindowManager>();
        // A 1 hides the button and a 0 brings it back, so both directions are checked on the same
        // object.
        lobby.ShowFaceBookRubyEventBtn(1);
        Assert.False(button.ActiveSelf);
        lobby.ShowFaceBookRubyEventBtn(0);
        Assert.True(button.ActiveSelf);
    }

    [Fact]
    public void UpdateEventTime()
    {
        using var s = new RegistryScene();
        var marker = s.Widget<UI_ID>(6197).SceneObject;
        Main.m_UserData!.m_isEventTime = 0;
        // The value is also logged, which shows that the method read the user data.
        s.Window<LobbyWindowManager>().UpdateEventTime();
        Assert.False(marker.ActiveSelf);
        Assert.True(s.Log.Contains("UpdateEventTime 0"));
    }

    [Fact]
    public void UpdateUserInfo()
    {
        using var s = new RegistryScene();
        var nick = s.Widget<Label>(6152);
        var clan = s.Widget<Label>(6153);
        var user = Main.m_UserData!.m_UserInfo;
        user.m_NickName = "Aria";
        user.m_MyClanName = "Owls";
        s.Window<LobbyWindowManager>().UpdateUserInfo();
        Assert.Equal(("Aria", "Owls"), (nick.Text, clan.Text));
    }
}
