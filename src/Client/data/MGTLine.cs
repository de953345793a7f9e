namespace Client.Data;

/// <summary>One wave of a monster group: the hero-table indexes of its monsters.</summary>
public class MGTLine
{
    /// <summary>True on the group's last wave.</summary>
    public bool m_isEndLine;

    public List<int> m_MonsterIndexes = new();
}
