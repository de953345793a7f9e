namespace Client;

/// <summary>The card game.</summary>
public class CardGameWindow : GameWindow
{
    protected override int MainPanelID => 10300;
}
