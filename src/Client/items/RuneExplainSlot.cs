using Platform.Scene;

namespace Client;

/// <summary>One rune row or hero rune slot of the rune windows: the rune it shows and, for a hero slot, its position.</summary>
public class RuneExplainSlot : Component
{
    public RuneTable? m_pRuneTable;
    public int m_iSlotIndex;
}
