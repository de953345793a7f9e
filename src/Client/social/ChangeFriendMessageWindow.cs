namespace Client.Social;

using Client.Ui;

/// <summary>Changing the friend message.</summary>
public class ChangeFriendMessageWindow : GameWindow
{
    protected override int MainPanelID => 2220;
}
