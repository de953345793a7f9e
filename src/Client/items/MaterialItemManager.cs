using Platform.Scene;

namespace Client.Items;

using Client.Data;

/// <summary>
/// The material inventory as a whole: its level and capacity, the last recounted total of owned items and
/// the per-grade drop percents. The owned count of each item lives in its material table row.
/// </summary>
public class MaterialItemManager : Component
{
    // A full inventory never blocks a stage: the free space the stage entry asks for is fixed.
    private const int FixedEmptySpace = 100;

    public int m_MaterialInvenLevel;
    public int m_CurMITCnt;

    /// <summary>Capacity: always the level x 100.</summary>
    public int m_MaxMitCnt;

    /// <summary>Drop percent of item grade g at g - 1.</summary>
    public int[] m_GradeDropPercent = new int[11];

    /// <summary>The owned count of every material row from the server's state list; the empty text changes nothing.</summary>
    public void LoadMaterialItemStateString(string? _ServerStatString)
    {
        if (string.IsNullOrEmpty(_ServerStatString))
        {
            return;
        }

        if (OwnedCounts.Load(Main.m_GameTableManager?.m_MIT, _ServerStatString, "Material state", static (row, count) => row.m_CurCnt = count))
        {
            UpdateTotalMITCnt();
        }
    }

    public void SetMaterialInvenLevel(int _MaterialInvenLevel)
    {
        m_MaterialInvenLevel = _MaterialInvenLevel;
        m_MaxMitCnt = _MaterialInvenLevel * 100;
    }

    /// <summary>The drop percent of grade n from entry n of the list; grades without an entry keep theirs.</summary>
    public void SetServerDropPercentString(string? _ServerRewardCntString)
    {
        const string owner = "Material drop percents";
        var percents = ServerStateList.ReadInts(_ServerRewardCntString, owner);
        if (percents is null)
        {
            return;
        }

        ServerStateList.CheckFits(percents.Length, m_GradeDropPercent.Length, owner);
        for (var i = 0; i < percents.Length && i < m_GradeDropPercent.Length; i++)
        {
            if (percents[i] is { } percent)
            {
                m_GradeDropPercent[i] = percent;
            }
        }
    }

    /// <summary>The drop percent of an item grade (1 to 11); 0 for a grade outside them.</summary>
    public float GetMITGradeDropPercent(int grade) =>
        (uint)(grade - 1) < (uint)m_GradeDropPercent.Length ? m_GradeDropPercent[grade - 1] : 0f;

    public int GetTotalMITCnt() => m_CurMITCnt;

    public int GetMaxMITCnt() => m_MaxMitCnt;

    public int GetiEmptySpace() => FixedEmptySpace;

    /// <summary>Recounts the owned total over every material row.</summary>
    public void UpdateTotalMITCnt()
    {
        var total = 0;
        foreach (var row in Main.m_GameTableManager?.m_MIT ?? [])
        {
            if (row is not null)
            {
                total += row.m_CurCnt;
            }
        }

        m_CurMITCnt = total;
    }
}
