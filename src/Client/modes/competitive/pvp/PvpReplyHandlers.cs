/*
 * Routes the PvP replies by request name to the RES_ methods of the window or manager concerned,
 * each reached through a lambda that reads Main when called, not at registration.
 */
namespace Client.Modes.Competitive.Pvp;

using Client.Net;

internal sealed class PvpReplyHandlers : IReplyHandlers
{
    public static void Register(ReplyHandlers r)
    {
        r.Read(RequestLayer.Main, "getpvpchairlist", () => Main.m_PvPWindow, static (w, result, text) => w.RES_getpvpchairlist(result, text));
        // Success sets the elapsed time past the cool-down, so a visible window's next label
        // redraw requests "getpvpchairlist" again.
        r.On(RequestLayer.Main, "resetpvpattacktime", () => Main.m_PvPWindow, static (w, result, text) => w.RES_resetpvpattacktime(result, text));
        r.On(RequestLayer.Main, "startpvp", () => Main.m_PVPManager, static (w, result, text) => w.RES_StartPVP(result, text));
        r.On(RequestLayer.Main, "endpvp", () => Main.m_PVPManager, static (w, result, text) => w.RES_EndPVP(result, text));
        r.On(RequestLayer.Main, "changepvpmessage", () => Main.m_ChangePvPMessageWindow, static (w, result, text) => w.RES_changepvpmessage(result, text));
    }
}
