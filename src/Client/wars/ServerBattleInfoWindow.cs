namespace Client;

/// <summary>An area of the clan server battle.</summary>
public class ServerBattleInfoWindow : WarInfoWindow
{
    protected override int MainPanelID => 11400;
}
