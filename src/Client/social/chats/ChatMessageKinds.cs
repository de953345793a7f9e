/*
 * Routes two ban message types to a window's REQ_banchat with the message's BanChatUserID: BanChat
 * through the chat hub, ServerBanChat through the server chat.
 */
namespace Client.Social.Chats;

using Client.Ui;

internal sealed class ChatMessageKinds : IMessageKinds
{
    public static void Register(MessageKinds kinds)
    {
        kinds.Request(GameMessageType.BanChat, () => Main.m_ChatWindow, (w, o) => w.REQ_banchat(o.BanChatUserID!), o => o.BanChatUserID);
        kinds.Request(GameMessageType.ServerBanChat, () => Main.m_ServerChatting_Window, (w, o) => w.REQ_banchat(o.BanChatUserID!), o => o.BanChatUserID);
    }
}
