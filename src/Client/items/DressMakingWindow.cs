namespace Client;

/// <summary>Making and wearing costumes.</summary>
public class DressMakingWindow : GameWindow
{
    protected override int MainPanelID => 6740;
}
