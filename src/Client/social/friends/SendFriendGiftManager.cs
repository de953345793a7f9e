using Platform.Scene;

namespace Client.Social.Friends;

/// <summary>The friends sent a gift today; nothing in the game fills or reads the list.</summary>
public class SendFriendGiftManager : Component
{
    public List<string> m_TodaySendGiftFriendList = new();

    /// <summary>Appends every non-empty piece of the comma list (the list is not emptied first).</summary>
    public void LoadTodaySendGiftFriendListString(string? _List) =>
        m_TodaySendGiftFriendList.AddRange((_List ?? string.Empty).Split(',').Where(static id => id.Length > 0));
}
