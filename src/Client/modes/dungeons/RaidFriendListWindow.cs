namespace Client.Modes.Dungeons;

using Client.Ui;

/// <summary>The friends that can join a raid.</summary>
public class RaidFriendListWindow : GameWindow
{
    protected override int MainPanelID => 7700;

    /// <summary>Nothing yet: the friends who can join a raid have no rows to draw until the raid mode is built.</summary>
    public void UpdateWindow()
    {
    }
}
