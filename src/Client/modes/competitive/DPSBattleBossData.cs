namespace Client;

/// <summary>The standing of a DPS contest.</summary>
public class DPSBattleBossData : StandingRecord
{
    public double m_DPS;
}
