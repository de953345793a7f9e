/*
 * Reads a story quest from one table line by cell position; the rewards cell is kept as plain text
 * and not split here, so whoever uses it must parse it.
 */
namespace Client.Data;

/// <summary>A story quest, opened by clearing a campaign stage.</summary>
public class StoryQuestTable
{
    public int m_Index;
    public int m_NeedClearStageIndex;
    public string m_Rewards = string.Empty;
    public string[] m_Title = new string[4];
    public string[] m_SimpleStory = new string[4];

    internal static StoryQuestTable Read(ITableLine c)
    {
        var r = new StoryQuestTable();
        r.m_Index = c.Int(0);
        r.m_NeedClearStageIndex = c.Int(1);
        r.m_Rewards = c.Text(2);
        c.Lang(3, r.m_Title);
        c.Lang(7, r.m_SimpleStory);
        return r;
    }
}
