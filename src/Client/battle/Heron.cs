using Platform.Scene;

namespace Client;

/// <summary>One unit on the battlefield, ally or enemy.</summary>
public class Heron : Component
{
    /// <summary>A display-only unit (the party window's, for the sweep result), never spawned.</summary>
    public bool m_isSample;

    public CharInvenData? m_pCharInvenData;
    public bool m_isAlly;
    public int m_iGroup;
    public bool m_isEndLine;

    /// <summary>Prepares a display-only unit of the hero's class, skills and default stats.</summary>
    public void InitSimple(CharInvenData _pCharInvenData, bool _isAlly, int _Group, bool _isEndLine)
    {
        m_pCharInvenData = _pCharInvenData;
        m_isAlly = _isAlly;
        m_iGroup = _Group;
        m_isEndLine = _isEndLine;
    }
}
