using System.Globalization;
using System.Text;

namespace Client.Stage;

/// <summary>
/// The record of one battle: what the start reply promised and, in the client's copy, what the battle
/// counted so far.
/// </summary>
public class ServerStageStartInfo
{
    /// <summary>Count of each of the stage's four drop materials, in the order of the stage row's drops.</summary>
    public int[] m_ItemDropCnt = new int[4];
    public int m_DropCoinCnt;
    public int m_UsePotionPrice;
    public int m_ExpValue;

    /// <summary>1 when the battle is won.</summary>
    public int m_isClear;
    public int m_StageIndex;
    public double m_TotalAttackValue;
    public float m_PlayStartTime;

    /// <summary>The shared boss's HP as the server gave it for the battle.</summary>
    public double m_RaidBossMaxHP;
    public double m_ReportAttackValue;
    public int iLevelIndex;
    public int DropSummmonStoneGrade;
    public int DropSummmonStoneCnt;

    public void Reset()
    {
        DropSummmonStoneGrade = -1;
        DropSummmonStoneCnt = 0;
    }

    /// <summary>The drop counts as decimal text joined by ",", as the end requests send them.</summary>
    public string CreateItemDropCntStr()
    {
        var counts = m_ItemDropCnt ?? [];
        var text = new StringBuilder(counts.Length * 3);
        for (var i = 0; i < counts.Length; i++)
        {
            if (i > 0)
            {
                text.Append(',');
            }

            text.Append(counts[i].ToString(CultureInfo.InvariantCulture));
        }

        return text.ToString();
    }
}
