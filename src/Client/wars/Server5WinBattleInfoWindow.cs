namespace Client;

/// <summary>An area of the five-win server battle.</summary>
public class Server5WinBattleInfoWindow : WarInfoWindow
{
    protected override int MainPanelID => 12800;
}
