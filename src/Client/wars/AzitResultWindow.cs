namespace Client.Wars;

using Client.Ui;

/// <summary>The result of a territory war battle.</summary>
public class AzitResultWindow : GameWindow
{
    protected override int MainPanelID => 6500;
}
