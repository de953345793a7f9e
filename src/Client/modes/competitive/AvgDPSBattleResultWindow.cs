namespace Client;

/// <summary>The result of an average-DPS contest.</summary>
public class AvgDPSBattleResultWindow : GameWindow
{
    protected override int MainPanelID => 15850;
}
