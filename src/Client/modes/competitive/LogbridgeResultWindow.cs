namespace Client.Modes.Competitive;

using Client.Ui;

/// <summary>The result of a log bridge battle.</summary>
public class LogbridgeResultWindow : GameWindow
{
    protected override int MainPanelID => 7500;
}
