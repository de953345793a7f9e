namespace Client.Modes.Dungeons;

using Client.Stage;

/// <summary>The standing of the infinity dungeon; its boss level is the level of every monster of a run (30 at the start of each).</summary>
public class InfinityDungeonBossData : StandingRecord
{
    public double m_AttackPoint;
}
