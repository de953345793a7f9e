/*
 * Routes eight replies of the main request layer, each by its command name, to the matching RES_
 * method of the inn window. The window is read through a lambda, so registering does not need it
 * to exist yet.
 */
namespace Client.Lobby.Inn;

using Client.Net;

internal sealed class InnReplyHandlers : IReplyHandlers
{
    public static void Register(ReplyHandlers r)
    {
        // The static lambdas capture nothing and work only on the window passed in as w; a new
        // reply follows the same form, with its command name as the key.
        r.On(RequestLayer.Main, "expandinn", () => Main.m_INNWindowManager, static (w, result, text) => w.RES_ExpandInn(result, text));
        r.On(RequestLayer.Main, "setcharlock", () => Main.m_INNWindowManager, static (w, result, text) => w.RES_setcharlock(result, text));
        r.On(RequestLayer.Main, "setcharstore", () => Main.m_INNWindowManager, static (w, result, text) => w.RES_setcharstore(result, text));
        r.On(RequestLayer.Main, "skilllevelup", () => Main.m_INNWindowManager, static (w, result, text) => w.RES_skilllevelup(result, text));
        r.On(RequestLayer.Main, "changepassive", () => Main.m_INNWindowManager, static (w, result, text) => w.RES_changepassive(result, text));
        r.On(RequestLayer.Main, "passiveupgrade", () => Main.m_INNWindowManager, static (w, result, text) => w.RES_passiveupgrade(result, text));
        r.On(RequestLayer.Main, "passivereset", () => Main.m_INNWindowManager, static (w, result, text) => w.RES_passivereset(result, text));
        r.On(RequestLayer.Main, "passiverubyreset", () => Main.m_INNWindowManager, static (w, result, text) => w.RES_passiverubyreset(result, text));
    }
}
