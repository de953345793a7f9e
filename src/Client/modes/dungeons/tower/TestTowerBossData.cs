/*
 * Holds the tower floor as points, parsed at once but stored only when the returned action runs,
 * so a failed read changes nothing.
 */
namespace Client.Modes.Dungeons.Tower;

using Client.Net;
using Client.Stage;

/// <summary>The standing of the test tower.</summary>
public class TestTowerBossData : StandingRecord
{
    public long m_AttackPoint;

    public override Action ReadPoints(ReplyRows rows, int row, int column)
    {
        var points = rows.Long(row, column);
        return () => m_AttackPoint = points;
    }
}
