namespace Client;

/// <summary>The equipment album's info panel.</summary>
public class EquipAlbumInfoWindow : GameWindow
{
    protected override int MainPanelID => 9920;
}
