/*
 * Routes the four raid replies to the RES_ methods of DefenseTownWindow, which is looked up
 * through a lambda rather than captured at registration. Each name must equal the one its REQ_
 * method posts.
 */
namespace Client.Modes.Dungeons.Raid;

using Client.Net;

internal sealed class RaidReplyHandlers : IReplyHandlers
{
    public static void Register(ReplyHandlers r)
    {
        r.Read(RequestLayer.Main, "raidinfo", () => Main.m_DefenseTownWindow, static (w, result, text) => w.RES_RaidInfo(result, text));
        r.On(RequestLayer.Main, "startraid", () => Main.m_DefenseTownWindow, static (w, result, text) => w.RES_StartRaid(result, text));
        r.On(RequestLayer.Main, "endraid", () => Main.m_DefenseTownWindow, static (w, result, text) => w.RES_EndRaid(result, text));
        r.On(RequestLayer.Main, "resetraid", () => Main.m_DefenseTownWindow, static (w, result, text) => w.RES_resetraid(result, text));
    }
}
