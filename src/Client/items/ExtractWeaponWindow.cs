namespace Client;

/// <summary>Extracting special weapons.</summary>
public class ExtractWeaponWindow : GameWindow
{
    protected override int MainPanelID => 13100;
}
