/*
 * Ties replies of the main request layer to the lobby window's RES_ methods.
 */
namespace Client.Lobby;

using Client.Net;

internal sealed class LobbyReplyHandlers : IReplyHandlers
{
    public static void Register(ReplyHandlers r)
    {
        // The window is passed as a lambda, so the field is read when that runs, not at
        // registration.
        r.Read(RequestLayer.Main, "getservertime", () => Main.m_LobbyWindowManager, static (w, result, text) => w.RES_GetServerTime(result, text));
        r.On(RequestLayer.Main, "changegiftboxtoggle", () => Main.m_LobbyWindowManager, static (w, result, text) => w.RES_ChangeGiftBoxToggle(result, text));
        r.On(RequestLayer.Main, "gettimeticket", () => Main.m_LobbyWindowManager, static (w, result, text) => w.RES_gettimeticket(result, text));
        r.Unread(RequestLayer.Main, "passiveopen");
    }
}
