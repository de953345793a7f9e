using Platform.Scene;

namespace Client.Social;

/// <summary>One row of the friend list.</summary>
public class FriendListSlot : Component
{
    /// <summary>The friend the row shows.</summary>
    public FriendData? m_FriendData;

    /// <summary>Opens the mail pop-up addressed to this friend.</summary>
    public void ClickMessageBtn()
    {
        if (m_FriendData is not null)
        {
            Main.m_ClanMessageWindow?.OpenWindow(m_FriendData);
        }
    }
}
