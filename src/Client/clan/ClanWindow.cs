namespace Client;

/// <summary>The clan hub.</summary>
public class ClanWindow : GameWindow
{
    protected override int MainPanelID => 5400;
}
