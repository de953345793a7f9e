using Platform.Scene;

namespace Client;

/// <summary>The icon of one rune with its owned count.</summary>
public class RuneSlot : Component
{
    public RuneTable? m_pRNT;
}
