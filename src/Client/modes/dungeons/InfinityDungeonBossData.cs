namespace Client.Modes.Dungeons;

/// <summary>The standing of the infinity dungeon; its boss level is the level of every monster of a run (30 at the start of each).</summary>
public class InfinityDungeonBossData : StandingRecord
{
    public double m_AttackPoint;
}
