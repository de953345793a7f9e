namespace Client.Modes.Competitive.Pvp;

/// <summary>The outcome of a PvP battle as its end reply told it.</summary>
public class PvPWindowData
{
    /// <summary>1 when the challenge was won.</summary>
    public int m_isWin;

    /// <summary>Jewels the battle earned.</summary>
    public int m_iRewardRubyCnt;
}
