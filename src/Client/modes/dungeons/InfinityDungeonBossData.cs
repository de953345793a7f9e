namespace Client.Modes.Dungeons;

using Client.Net;
using Client.Stage;

/// <summary>The standing of the infinity dungeon; its boss level is the level of every monster of a run (30 at the start of each).</summary>
public class InfinityDungeonBossData : StandingRecord
{
    public double m_AttackPoint;

    public override Action ReadPoints(ReplyRows rows, int row, int column)
    {
        var points = rows.Double(row, column);
        return () => m_AttackPoint = points;
    }
}
