using Platform.Scene;

namespace Client.Modes.Competitive;

using Client.Social;

/// <summary>The cell of one log bridge enemy.</summary>
public class LogBridgeCharSlot : Component
{
    public FriendData? m_UserData;

    /// <summary>Opens the party window for a battle against this enemy.</summary>
    public void ClickAttack()
    {
        if (Main.m_DeckWindowManager is { } deck)
        {
            deck.m_pLogBridgeCharSlot = this;
        }
    }
}
