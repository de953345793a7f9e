namespace Client.Modes.Competitive;

using Client.Ui;

/// <summary>The result of a max-DPS contest.</summary>
public class MaxDPSBattleResultWindow : GameWindow
{
    protected override int MainPanelID => 15750;
}
