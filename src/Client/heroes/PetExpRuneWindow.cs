namespace Client;

/// <summary>Pet experience from runes.</summary>
public class PetExpRuneWindow : GameWindow
{
    protected override int MainPanelID => 12100;
}
