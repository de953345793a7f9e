/*
 * Adds attack points to the standing; ReadPoints parses them at once but stores them only when its
 * returned action runs.
 */
namespace Client.Modes.Dungeons.Bosses;

using Client.Net;
using Client.Stage;

/// <summary>The standing of the world boss.</summary>
public class WorldBossData : StandingRecord
{
    public double m_AttackPoint;

    public override Action ReadPoints(ReplyRows rows, int row, int column)
    {
        var points = rows.Double(row, column);
        return () => m_AttackPoint = points;
    }
}
