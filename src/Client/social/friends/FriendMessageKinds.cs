/*
 * Turns a delete-friend message into the friend manager's "removefriend" request for the user id
 * it carries.
 */
namespace Client.Social.Friends;

using Client.Ui;

internal sealed class FriendMessageKinds : IMessageKinds
{
    public static void Register(MessageKinds kinds) =>
        kinds.Request(GameMessageType.DeleteFriend, () => Main.m_FriendManager, (f, o) => f.REQ_RemoveFriend(o.DeleteFriendUserID!), o => o.DeleteFriendUserID);
}
