namespace Client;

/// <summary>The result of a rune making.</summary>
public class RuneResultWindow : GameWindow
{
    protected override int MainPanelID => 18200;
}
