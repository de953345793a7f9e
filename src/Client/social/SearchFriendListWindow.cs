/*
 * Supplies only a panel id; the OpenWindow that the friend list calls is inherited.
 */
namespace Client.Social;

using Client.Ui;

/// <summary>Searching for friends.</summary>
public class SearchFriendListWindow : GameWindow
{
    protected override int MainPanelID => 2400;
}
