namespace Client.Clan;

using Client.Ui;

/// <summary>Mailing the clan's members.</summary>
public class ClanMessageWindow : GameWindow
{
    protected override int MainPanelID => 5630;
}
