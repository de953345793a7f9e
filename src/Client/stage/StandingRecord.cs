namespace Client.Stage;

using Client.Net;

/// <summary>The player's own standing in a ranked mode, as the server reports it; the mode window owns one for the whole run.</summary>
public abstract class StandingRecord
{
    public int m_iCurRanking;

    /// <summary>The level of the boss the battle room spawns next.</summary>
    public int m_iLastKillBossLevel;

    /// <summary>Attacks made today; it sets the jewel price of the next start.</summary>
    public int m_AttackCnt;
    public int m_iTotalCnt;

    /// <summary>Reads the points of one reply cell and gives the step that stores them, so a reply is read whole before anything changes.</summary>
    public abstract Action ReadPoints(ReplyRows rows, int row, int column);
}
