namespace Client;

/// <summary>An area of the clan territory war.</summary>
public class AzitInfoWindow : WarInfoWindow
{
    protected override int MainPanelID => 6400;
}
