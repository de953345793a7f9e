/*
 * Routes the replies of six board commands on the FiveWin layer to the window that handles each.
 * Targets are lambdas, so Main's entry is looked up when called, not at registration.
 */
namespace Client.Social.Boards;

using Client.Net;

internal sealed class BoardsReplyHandlers : IReplyHandlers
{
    public static void Register(ReplyHandlers r)
    {
        // The two page fetches register with Read, the posts and likes with On.
        r.Read(RequestLayer.FiveWin, "getcharnotice", () => Main.m_CharNoticeWindow, static (w, result, text) => w.RES_getcharnotice(result, text));
        r.On(RequestLayer.FiveWin, "addcharnotice", () => Main.m_CharNoticeWindow, static (w, result, text) => w.RES_addcharnotice(result, text));
        r.On(RequestLayer.FiveWin, "charnoticerecom", () => Main.m_CharNoticeWindow, static (w, result, text) => w.RES_charnoticerecom(result, text));
        r.Read(RequestLayer.FiveWin, "getdecknotice", () => Main.m_DeckNoticeWindow, static (w, result, text) => w.RES_getdecknotice(result, text));
        r.On(RequestLayer.FiveWin, "decknoticerecom", () => Main.m_DeckNoticeWindow, static (w, result, text) => w.RES_decknoticerecom(result, text));
        // Goes to the note-writing window, whereas addcharnotice is answered by the board itself.
        r.On(RequestLayer.FiveWin, "adddecknotice", () => Main.m_DeckMessageWindow, static (w, result, text) => w.RES_adddecknotice(result, text));
    }
}
