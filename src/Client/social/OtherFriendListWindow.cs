namespace Client.Social;

using Client.Ui;

/// <summary>The friend requests received.</summary>
public class OtherFriendListWindow : GameWindow
{
    protected override int MainPanelID => 2300;

    /// <summary>Redraws the friend list and the incoming friend requests.</summary>
    public void UpdateWindow()
    {
    }
}
