using Platform.Logging;

namespace Client.Social.Friends;

/// <summary>The lists of other players (friends, friend requests, clan members, applicants): one record per user id.</summary>
internal static class FriendDataList
{
    /// <summary>Adds the record, replacing an entry with the same user id in its place.</summary>
    public static void AddOrReplace(List<FriendData> list, FriendData? record, string owner)
    {
        if (record is null)
        {
            Log.Warning(owner + ": no player record to add.");
            return;
        }

        var at = list.FindIndex(f => f.m_UserID == record.m_UserID);
        if (at >= 0)
        {
            list[at] = record;
        }
        else
        {
            list.Add(record);
        }
    }

    /// <summary>Removes the entry with the same user id, then appends the record: a refreshed player moves to the end.</summary>
    public static void MoveToEnd(List<FriendData> list, FriendData? record, string owner)
    {
        if (record is null)
        {
            Log.Warning(owner + ": no player record to add.");
            return;
        }

        Remove(list, record.m_UserID);
        list.Add(record);
    }

    /// <summary>Removes the first entry with that user id; nothing when there is none.</summary>
    public static void Remove(List<FriendData> list, string? userID)
    {
        var at = list.FindIndex(f => f.m_UserID == userID);
        if (at >= 0)
        {
            list.RemoveAt(at);
        }
    }
}
