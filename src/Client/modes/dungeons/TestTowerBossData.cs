namespace Client.Modes.Dungeons;

/// <summary>The standing of the test tower.</summary>
public class TestTowerBossData : StandingRecord
{
    public long m_AttackPoint;
}
