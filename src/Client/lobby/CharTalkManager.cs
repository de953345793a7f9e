using Platform.Scene;

namespace Client;

/// <summary>The lobby talk of the heroes.</summary>
public class CharTalkManager : Component
{
    /// <summary>Every hero talk row loaded so far; the table loader appends to it and nothing clears it.</summary>
    public List<CharTalkTable> m_pCTT = new();
}
