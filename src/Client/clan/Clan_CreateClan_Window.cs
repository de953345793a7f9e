namespace Client.Clan;

using Client.Ui;

/// <summary>Creating a clan.</summary>
public class Clan_CreateClan_Window : GameWindow
{
    protected override int MainPanelID => 6300;
}
