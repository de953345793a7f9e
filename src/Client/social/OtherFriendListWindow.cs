namespace Client.Social;

using Client.Ui;

/// <summary>The friend requests received.</summary>
public class OtherFriendListWindow : GameWindow
{
    protected override int MainPanelID => 2300;

    /// <summary>Nothing yet: the friend list and the incoming requests have no rows to draw until the friend mode is built.</summary>
    public void UpdateWindow()
    {
    }
}
