namespace Client.Modes.Dungeons;

using Client.Ui;

/// <summary>The result of a test tower run.</summary>
public class TestTowerResultWindow : GameWindow
{
    protected override int MainPanelID => 14100;
}
