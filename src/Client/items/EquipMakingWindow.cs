namespace Client;

/// <summary>Making equipment.</summary>
public class EquipMakingWindow : GameWindow
{
    protected override int MainPanelID => 6720;
}
