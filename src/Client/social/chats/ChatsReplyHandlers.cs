/*
 * Ties each chat reply, by request layer and command name, to the window method that takes it.
 * Polls are registered with Read, sends with Repeated and bans with On. Layer and name must match
 * those the request was created with.
 */
namespace Client.Social.Chats;

using Client.Net;

internal sealed class ChatsReplyHandlers : IReplyHandlers
{
    public static void Register(ReplyHandlers r)
    {
        r.On(RequestLayer.Main, "banchat", () => Main.m_ChatWindow, static (w, result, text) => w.RES_banchat(result, text));
        r.Read(RequestLayer.Main, "getnormalchat", () => Main.m_NormalChatting_Window, static (w, result, text) => w.RES_getnormalchat(result, text));
        r.Repeated(RequestLayer.Main, "addnormalchat", () => Main.m_NormalChatting_Window, static (w, result, text) => w.RES_addnormalchat(result, text));
        r.Read(RequestLayer.Main, "getclanchat", () => Main.m_Clan_ClanChatting_Window, static (w, result, text) => w.RES_getclanchat(result, text));
        r.Repeated(RequestLayer.Main, "addclanchat", () => Main.m_Clan_ClanChatting_Window, static (w, result, text) => w.RES_addclanchat(result, text));
        // The "2" commands belong to the ticker, so its replies stay apart from those of the
        // normal and clan chat windows.
        r.Read(RequestLayer.Main, "getnormalchat2", () => Main.m_RealtimeChatting_Window, static (w, result, text) => w.RES_getnormalchat2(result, text));
        r.Read(RequestLayer.Main, "getclanchat2", () => Main.m_RealtimeChatting_Window, static (w, result, text) => w.RES_getclanchat2(result, text));
        r.Read(RequestLayer.FiveWin, "getserverchat", () => Main.m_ServerChatting_Window, static (w, result, text) => w.RES_getserverchat(result, text));
        r.Repeated(RequestLayer.FiveWin, "addserverchat", () => Main.m_ServerChatting_Window, static (w, result, text) => w.RES_addserverchat(result, text));
        // The main layer has a "banchat" too; only the layer sends this reply to the server chat
        // instead of the hub.
        r.On(RequestLayer.FiveWin, "banchat", () => Main.m_ServerChatting_Window, static (w, result, text) => w.RES_banchat(result, text));
    }
}
