namespace Client.Social;

using Client.Ui;

/// <summary>The friend list.</summary>
public class FriendListWindow : GameWindow
{
    protected override int MainPanelID => 2200;

    /// <summary>Opens the window.</summary>
    public void OpenWindow() => ShowWindow();

    /// <summary>Redraws the friend list and the incoming friend requests.</summary>
    public void UpdateWindow()
    {
    }
}
