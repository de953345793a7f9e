namespace Client;

/// <summary>An area of the private territory war.</summary>
public class PrivateAzitInfoWindow : WarInfoWindow
{
    protected override int MainPanelID => 12300;
}
