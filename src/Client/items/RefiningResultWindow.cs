namespace Client;

/// <summary>The result of a refining.</summary>
public class RefiningResultWindow : GameWindow
{
    protected override int MainPanelID => 8700;
}
