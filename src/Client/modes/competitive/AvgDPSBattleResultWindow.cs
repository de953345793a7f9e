namespace Client.Modes.Competitive;

using Client.Ui;

/// <summary>The result of an average-DPS contest.</summary>
public class AvgDPSBattleResultWindow : GameWindow
{
    protected override int MainPanelID => 15850;
}
