namespace Client;

/// <summary>The sweep window.</summary>
public class SotangWindow : GameWindow
{
    protected override int MainPanelID => 14800;
}
