/*
 * Routes player records by list kind into the friends or the received requests, and redraws the
 * window showing that list.
 */
namespace Client.Social.Friends;

using Client.Net;

internal sealed class FriendsHandOvers : INetHandOvers
{
    public static void Register(NetHandOvers h)
    {
        // A friend already held moves to the end instead of appearing twice.
        h.Record(FriendType.Friend, static record => Main.m_FriendManager?.AddFriend(record));
        h.Record(FriendType.RequestFriend, static record => Main.m_OtherFriendManager?.AddOtherFriend(record));
        h.Redraw(FriendType.Friend, static () => Main.m_FriendListWindow?.UpdateWindow());
        h.Redraw(FriendType.RequestFriend, static () => Main.m_OtherFriendListWindow?.UpdateWindow());
    }
}
