namespace Client.Modes.Dungeons;

using Client.Stage;

/// <summary>The standing of the test tower.</summary>
public class TestTowerBossData : StandingRecord
{
    public long m_AttackPoint;
}
