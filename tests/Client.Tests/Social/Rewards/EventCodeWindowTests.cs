/*
 * Checks that closing the event code window asks about the social page while the event state is 0
 * and no longer does once it is 1.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Social.Rewards;

using Client.Data;
using Client.Social.Rewards;
using Client.Ui;

/// <summary>EventCodeWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class EventCodeWindowTests
{
    [Fact]
    public void CloseWindow()
    {
        using var s = new RegistryScene();
        // The close adds its question to this manager, so it has to be in place first.
        var box = Main.m_MessageBoxManager = s.Add<MessageBoxManager>();
        Main.m_UserData!.m_FaceBookRubyEventState = 0;
        s.Window<EventCodeWindow>().CloseWindow();
        Assert.Equal(GameMessageType.GoFaceBook, Assert.Single(box.m_YesNoWindows).WindowType);
        Main.m_UserData.m_FaceBookRubyEventState = 1;
        s.Window<EventCodeWindow>().CloseWindow();
        // Still the one box from the first close.
        Assert.Single(box.m_YesNoWindows);
    }
}
