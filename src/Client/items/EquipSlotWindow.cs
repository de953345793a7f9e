namespace Client;

/// <summary>The equipment slots of a hero class.</summary>
public class EquipSlotWindow : GameWindow
{
    protected override int MainPanelID => 6770;
}
