/*
 * Links three message kinds to the request each one runs and the user id it needs. Targets are
 * lambdas over Main's entries, so registering does not need the windows to exist yet.
 */
namespace Client.Social;

using Client.Ui;

internal sealed class SocialMessageKinds : IMessageKinds
{
    public static void Register(MessageKinds kinds)
    {
        kinds.Request(GameMessageType.DeleteFriend, () => Main.m_FriendManager, (f, o) => f.REQ_RemoveFriend(o.DeleteFriendUserID!), o => o.DeleteFriendUserID);
        kinds.Request(GameMessageType.BanChat, () => Main.m_ChatWindow, (w, o) => w.REQ_banchat(o.BanChatUserID!), o => o.BanChatUserID);
        kinds.Request(GameMessageType.ServerBanChat, () => Main.m_ServerChatting_Window, (w, o) => w.REQ_banchat(o.BanChatUserID!), o => o.BanChatUserID);
    }
}
