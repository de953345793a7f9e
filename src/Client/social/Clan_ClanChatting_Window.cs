namespace Client.Social;

using Client.Ui;

/// <summary>The clan chat.</summary>
public class Clan_ClanChatting_Window : GameWindow
{
    protected override int MainPanelID => 5800;
}
