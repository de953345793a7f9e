namespace Client.Modes.Competitive.Contests;

using Client.Core;
using Client.Stage;

/// <summary>The result of a DPS contest battle: the rank and the value the server kept.</summary>
public abstract class DPSBattleResultWindow : StandingResultWindow
{
    protected override string PointText(StandingRecord record) =>
        CommonFuctions.DoubleToString(record is DPSBattleBossData contest ? contest.m_DPS : 0);
}
