namespace Client.Social;

using Client.Ui;

/// <summary>The friend list.</summary>
public class FriendListWindow : GameWindow
{
    protected override int MainPanelID => 2200;

    /// <summary>Opens the window.</summary>
    public void OpenWindow() => ShowWindow();

    /// <summary>Nothing yet: the friend list and the incoming requests have no rows to draw until the friend mode is built.</summary>
    public void UpdateWindow()
    {
    }
}
