namespace Client.Wars;

using Client.Ui;

/// <summary>The map of the private territory war.</summary>
public class PrivateAzitMapWindow : GameWindow
{
    protected override int MainPanelID => 12200;
}
