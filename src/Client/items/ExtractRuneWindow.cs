namespace Client;

/// <summary>Extracting runes, opened over the rune making window.</summary>
public class ExtractRuneWindow : GameWindow
{
    protected override int MainPanelID => 10800;
}
