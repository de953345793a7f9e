namespace Client.Modes.Competitive;

using Client.Ui;

/// <summary>The log bridge ranking.</summary>
public class LogbridgeSimpleRankingWindow : GameWindow
{
    protected override int MainPanelID => 8300;
}
