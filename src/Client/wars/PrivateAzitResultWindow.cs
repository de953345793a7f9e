namespace Client.Wars;

using Client.Ui;

/// <summary>The result of a private territory war battle.</summary>
public class PrivateAzitResultWindow : GameWindow
{
    protected override int MainPanelID => 12400;
}
