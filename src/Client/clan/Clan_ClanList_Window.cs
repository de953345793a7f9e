namespace Client.Clan;

using Client.Ui;

/// <summary>The list of clans.</summary>
public class Clan_ClanList_Window : GameWindow
{
    protected override int MainPanelID => 5700;
}
