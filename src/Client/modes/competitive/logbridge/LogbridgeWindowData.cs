namespace Client.Modes.Competitive.LogBridge;

/// <summary>What the log bridge's result window shows: the outcome and the window's rank and points.</summary>
public sealed class LogbridgeWindowData
{
    /// <summary>1 when the attack won.</summary>
    public int m_isWin;
    public int m_CurRanking;
    public int m_CurPoint;
}
