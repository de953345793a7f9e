namespace Client.Modes.Dungeons;

using Client.Ui;

/// <summary>The friends that can join a raid.</summary>
public class RaidFriendListWindow : GameWindow
{
    protected override int MainPanelID => 7700;

    /// <summary>Redraws the friends that can join a raid from the friend list.</summary>
    public void UpdateWindow()
    {
    }
}
