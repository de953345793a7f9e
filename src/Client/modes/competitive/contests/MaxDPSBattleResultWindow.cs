namespace Client.Modes.Competitive.Contests;

/// <summary>The result of a max-DPS contest.</summary>
public class MaxDPSBattleResultWindow : DPSBattleResultWindow
{
    protected override int MainPanelID => 15750;
}
