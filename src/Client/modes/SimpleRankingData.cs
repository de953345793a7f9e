namespace Client.Modes;

/// <summary>One line of a mode's ranking list.</summary>
public sealed class SimpleRankingData
{
    public int m_Ranking;
    public string m_UserID = string.Empty;
    public string m_UserNickName = string.Empty;
    public double m_Point;
}
