namespace Client.Modes.Competitive.Contests;

/// <summary>The result of an average-DPS contest.</summary>
public class AvgDPSBattleResultWindow : DPSBattleResultWindow
{
    protected override int MainPanelID => 15850;
}
