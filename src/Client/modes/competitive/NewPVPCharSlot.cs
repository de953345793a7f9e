using Platform.Scene;

namespace Client.Modes.Competitive;

using Client.Social;

/// <summary>The cell of one PvP seat: the player who holds it and the seat's index.</summary>
public class NewPVPCharSlot : Component
{
    public FriendData? m_UserData;
    public int m_iSlotIndex;

    /// <summary>Opens the party window for an attack on this seat.</summary>
    public void ClickAttack()
    {
        if (Main.m_DeckWindowManager is { } deck)
        {
            deck.m_pNewPVPCharSlot = this;
        }
    }
}
