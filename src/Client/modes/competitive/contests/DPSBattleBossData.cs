/*
 * Adds the contest value to a standing: the cell is parsed at once, but m_DPS changes only when
 * the returned action runs.
 */
namespace Client.Modes.Competitive.Contests;

using Client.Net;
using Client.Stage;

/// <summary>The standing of a DPS contest.</summary>
public class DPSBattleBossData : StandingRecord
{
    public double m_DPS;

    public override Action ReadPoints(ReplyRows rows, int row, int column)
    {
        var points = rows.Double(row, column);
        return () => m_DPS = points;
    }
}
