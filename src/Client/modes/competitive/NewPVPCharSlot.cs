using Platform.Scene;

namespace Client;

/// <summary>The cell of one PvP seat.</summary>
public class NewPVPCharSlot : Component
{
    /// <summary>The seat's player.</summary>
    public FriendData? m_UserData;

    /// <summary>The seat index.</summary>
    public int m_iSlotIndex;
}
