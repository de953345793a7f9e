namespace Client.Data;

/// <summary>One line of a hero talk: which figure speaks it (4 is the princess) and what it says.</summary>
public sealed class CharTalk
{
    public int m_CharTypeIndex;
    public string m_Message = string.Empty;
}
