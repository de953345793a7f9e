namespace Client.Data;

/// <summary>
/// A stage: its drops, monsters, map and talks. Campaign stages take what they leave open from their area.
/// The modes also build such records in code for their own battles.
/// </summary>
public class StageStateTable
{
    public int m_Floor;
    public int m_SecurityCode;
    public int[] m_DropItemIndex = new int[4];
    public int m_iMonsterLevel;
    public int m_UseMapIndex;
    public int m_iMGT_Index;
    public int m_SpecialBossIndex;
    public int m_WMTCategory;
    public int m_hurdleType;
    public int m_MapSubIndex;
    public int m_DropSummonStoneGrade;
    public int m_NeedTicketCnt;

    /// <summary>Area name, difficulty word and stage number, in the language of load time.</summary>
    public string m_StageName = string.Empty;

    public List<string>?[] StageIntroTalk = new List<string>?[4];
    public List<string>?[] StageEndTalk = new List<string>?[4];
    public List<string>?[] TutorialTalk = new List<string>?[4];

    /// <summary>The difficulty word of a stage number.</summary>
    public static string DifficultyWord(int floor) => floor switch
    {
        < 140 => "Easy",
        < 280 => "Normal",
        < 420 => "Hard",
        < 560 => "Hell",
        _ => "HellChosun",
    };

    /// <summary>Reads one line; the stage's area is looked up in <paramref name="areas"/> by stage number / 10.</summary>
    internal static StageStateTable Read(ITableLine c, Dictionary<int, WorldMapTable> areas, int language)
    {
        var r = new StageStateTable();
        r.m_Floor = c.Int(0);
        r.m_SecurityCode = c.Int(1);
        for (var i = 0; i < 3; i++)
        {
            r.m_DropItemIndex[i] = c.Int(2 + i);
        }

        r.m_iMonsterLevel = c.Int(5);
        r.m_UseMapIndex = c.Int(6);
        r.m_iMGT_Index = c.Int(7);
        r.m_SpecialBossIndex = c.Int(8);
        r.FillFromArea(areas.GetValueOrDefault(r.m_Floor / 10), language);
        for (var i = 0; i < 4; i++)
        {
            r.StageIntroTalk[i] = c.Lines(9 + i);
        }

        for (var i = 0; i < 4; i++)
        {
            r.StageEndTalk[i] = c.Lines(13 + i);
        }

        return r;
    }

    private void FillFromArea(WorldMapTable? area, int language)
    {
        m_WMTCategory = m_Floor / 10;
        m_hurdleType = 0;
        if (area is null)
        {
            return;
        }

        if (m_UseMapIndex == -1)
        {
            m_UseMapIndex = area.m_UseMapIndex;
        }

        if (m_iMGT_Index == -1)
        {
            m_iMGT_Index = area.m_UseMGTIndex;
        }

        m_MapSubIndex = m_Floor % 10;
        if (m_iMonsterLevel == -1)
        {
            var min = area.m_EnterMinLevel;
            var max = area.m_EnterMaxLevel;
            m_iMonsterLevel = min + (int)((max - min + 1) / 10f * m_MapSubIndex);
        }

        m_DropSummonStoneGrade = Math.Min(m_iMonsterLevel / 100, 4);
        m_NeedTicketCnt = 1;
        m_StageName = string.Format("{0} {1}-{2}", area.m_Name[language], DifficultyWord(m_Floor), m_MapSubIndex + 1);
    }
}
