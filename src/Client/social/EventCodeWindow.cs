namespace Client.Social;

using Client.Core;
using Client.Ui;

/// <summary>Entering event codes.</summary>
public class EventCodeWindow : GameWindow
{
    protected override int MainPanelID => 8270;

    /// <summary>Opens the window.</summary>
    public void OpenWindow() => ShowWindow();

    /// <summary>Also, while the social-page reward has not been taken, asks whether to visit the page.</summary>
    public override void CloseWindow()
    {
        base.CloseWindow();
        if (Main.m_UserData?.m_FaceBookRubyEventState == 0)
        {
            Main.m_MessageBoxManager?.Add_Message(GameMessageType.GoFaceBook, ErrorList.GetErrorText(252));
        }
    }
}
