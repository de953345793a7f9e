namespace Client.Modes.Dungeons;

using Client.Stage;

/// <summary>The standing of the world boss.</summary>
public class WorldBossData : StandingRecord
{
    public double m_AttackPoint;
}
