namespace Client;

/// <summary>The equipment making pop-up.</summary>
public class EquipMakingPopUpWindow : GameWindow
{
    protected override int MainPanelID => 6800;
}
