/*
 * Routes main-layer replies by command name to the friend window or manager that applies them,
 * passing on the result code and payload text.
 */
namespace Client.Social.Friends;

using Client.Net;

internal sealed class FriendsReplyHandlers : IReplyHandlers
{
    public static void Register(ReplyHandlers r)
    {
        // This reply and "searchfriend" fill one result list, so a later success replaces the
        // earlier players.
        r.Read(RequestLayer.Main, "getrecommandfriendlist", () => Main.m_SearchFriendListWindow, static (w, result, text) => w.RES_getrecommandfriendlist(result, text));
        r.Read(RequestLayer.Main, "searchfriend", () => Main.m_SearchFriendListWindow, static (w, result, text) => w.RES_SearchFriend(result, text));
        r.On(RequestLayer.Main, "addfriend", () => Main.m_FriendManager, static (w, result, text) => w.RES_AddFriend(result, text));
        // Success also takes the asked player out of the search window's results.
        r.On(RequestLayer.Main, "requestfriend", () => Main.m_FriendManager, static (w, result, text) => w.RES_RequestFriend(result, text));
        r.On(RequestLayer.Main, "removefriend", () => Main.m_FriendManager, static (w, result, text) => w.RES_RemoveFriend(result, text));
        // Only "1" empties the received requests; other results leave the cards.
        r.On(RequestLayer.Main, "removeallfriendrequest", () => Main.m_OtherFriendManager, static (w, result, text) => w.RES_removeallfriendrequest(result, text));
        r.On(RequestLayer.Main, "changefriendmessage", () => Main.m_ChangeFriendMessageWindow, static (w, result, text) => w.RES_changefriendmessage(result, text));
    }
}
