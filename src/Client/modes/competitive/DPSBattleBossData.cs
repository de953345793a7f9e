namespace Client.Modes.Competitive;

using Client.Stage;

/// <summary>The standing of a DPS contest.</summary>
public class DPSBattleBossData : StandingRecord
{
    public double m_DPS;
}
