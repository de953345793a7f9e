namespace Client.Stage;

/// <summary>The player's own standing in a ranked mode, as the server reports it; the mode window owns one for the whole run.</summary>
public abstract class StandingRecord
{
    public int m_iCurRanking;

    /// <summary>The level of the boss the battle room spawns next.</summary>
    public int m_iLastKillBossLevel;

    /// <summary>Attacks made today; it sets the jewel price of the next start.</summary>
    public int m_AttackCnt;
    public int m_iTotalCnt;
}
