namespace Client.Social.Friends;

using Client.Ui;

/// <summary>
/// The friend cards of a window on its own row pool (the requests received, the search results, the pooled
/// friend list): each draw frees every row, takes one per record and refreshes the scroll view 0.1 s later.
/// </summary>
public static class FriendCardPool
{
    /// <summary>Draws one card per record, in order; returns how many.</summary>
    public static int Draw(ScrollList<FriendListSlot> list, IEnumerable<FriendData> records)
    {
        ArgumentNullException.ThrowIfNull(list);
        ArgumentNullException.ThrowIfNull(records);
        list.Rows?.HideAll();
        var count = 0;
        foreach (var record in records)
        {
            list.Rows?.Take(record)?.SetData(record);
            count++;
        }

        list.Filled();
        return count;
    }

    /// <summary>The players of a request or search list a card shows: details arrived and not a friend already.</summary>
    public static IEnumerable<FriendData> NotFriends(IEnumerable<FriendData> players) =>
        FriendData.Listed(players).Where(static p => Main.m_FriendManager?.isFriend(p.m_UserID) != true);
}
