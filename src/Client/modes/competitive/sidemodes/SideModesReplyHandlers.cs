/*
 * Ties the Main-layer commands of the mines, password chest, ticket exchange, card game and farm
 * to the window methods that take the result code and reply text.
 */
namespace Client.Modes.Competitive.SideModes;

using Client.Net;

internal sealed class SideModesReplyHandlers : IReplyHandlers
{
    public static void Register(ReplyHandlers r)
    {
        r.On(RequestLayer.Main, "getminingkriptonite", () => Main.m_KriptoniteMiningManager, static (w, result, text) => w.RES_GetMiningKriptonite(result, text));
        // The name matches the one REQ_GetMiningTicket sends; unless the result counts as claimed,
        // the handler returns it with the mine clock and totals untouched.
        r.On(RequestLayer.Main, "getminingTicket", () => Main.m_TicketMiningManager, static (w, result, text) => w.RES_GetMiningTicket(result, text));
        r.On(RequestLayer.Main, "startpasswordchest", () => Main.m_PasswordChestWindowManager, static (w, result, text) => w.RES_StartPasswordChest(result, text));
        r.On(RequestLayer.Main, "trypasswordchest", () => Main.m_PWChestPlayWindow, static (w, result, text) => w.RES_TryPasswordChest(result, text));
        // Each row sets gold and tickets to the reply's totals, then refreshes the window so the
        // slider's maximum follows the gold left: 12,000 gold at 5000 each allows 2.
        r.On(RequestLayer.Main, "goldtoticket", () => Main.m_TicketMakerWindow, static (w, result, text) => w.RES_goldtoticket(result, text));
        r.On(RequestLayer.Main, "trycardgame", () => Main.m_CardGameWindow, static (w, result, text) => w.RES_TryCardGame(result, text));
        r.Read(RequestLayer.Main, "getfarminfo", () => Main.m_FarmWindow, static (w, result, text) => w.RES_getfarminfo(result, text));
        r.On(RequestLayer.Main, "setplant", () => Main.m_FarmWindow, static (w, result, text) => w.RES_setplant(result, text));
        r.On(RequestLayer.Main, "cancelplant", () => Main.m_FarmWindow, static (w, result, text) => w.RES_cancelplant(result, text));
        r.On(RequestLayer.Main, "getcompleteplantreward", () => Main.m_FarmWindow, static (w, result, text) => w.RES_getcompleteplantreward(result, text));
    }
}
