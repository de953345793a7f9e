namespace Client;

/// <summary>Searching for friends.</summary>
public class SearchFriendListWindow : GameWindow
{
    protected override int MainPanelID => 2400;
}
