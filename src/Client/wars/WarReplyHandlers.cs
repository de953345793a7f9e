/*
 * Binds the server's replies about wars to the windows that show them. Each entry pairs a request
 * layer and a command word with a lambda that finds the target window and another that passes the
 * reply's result and text to one of its RES_ methods. Four wars are wired, each with a map window
 * and an info window: the plain and private ones on the Main layer, the other two mainly on
 * FiveWin and ClanServerBattle. Nothing is parsed or stored here; the windows do that work.
 */
namespace Client.Wars;

using Client.Net;

internal sealed class WarReplyHandlers : IReplyHandlers
{
    /// <summary>
    /// The window is given as a lambda, not a value, so the static field on Main is read when the
    /// lambda runs and not while registering. The second lambda is static and captures nothing, so
    /// it can only reach the window handed to it. Read is used for the table and info queries, On
    /// for the commands that start, register, end, report or claim.
    /// </summary>
    public static void Register(ReplyHandlers r)
    {
        // The layer is part of what tells entries apart: this same word is registered again under
        // FiveWin and ClanServerBattle, each time for a different map window.
        r.Read(RequestLayer.Main, "getazittableinfo", () => Main.m_AzitMapWindow, static (w, result, text) => w.RES_getazittableinfo(result, text));
        r.Read(RequestLayer.Main, "getazitinfo", () => Main.m_AzitInfoWindow, static (w, result, text) => w.RES_getazitinfo(result, text));
        r.On(RequestLayer.Main, "startazit", () => Main.m_AzitInfoWindow, static (w, result, text) => w.RES_startazit(result, text));
        r.On(RequestLayer.Main, "regazitattack", () => Main.m_AzitInfoWindow, static (w, result, text) => w.RES_regazitattack(result, text));
        r.On(RequestLayer.Main, "endazit", () => Main.m_AzitInfoWindow, static (w, result, text) => w.RES_endazit(result, text));
        r.On(RequestLayer.Main, "reportreducehp", () => Main.m_AzitInfoWindow, static (w, result, text) => w.RES_reportreducehp(result, text));
        // These three go over Main although the war's other commands use FiveWin, so the "5win" in
        // the word is what separates them from the server battle's words below. The window methods
        // have the same names in both wars.
        r.On(RequestLayer.Main, "getserver5winbattlereward", () => Main.m_Server5WinBattleInfoWindow, static (w, result, text) => w.RES_getserverbattlereward(result, text));
        r.On(RequestLayer.Main, "comsumeserver5winbattleregruby", () => Main.m_Server5WinBattleInfoWindow, static (w, result, text) => w.RES_comsumeserverbattleregruby(result, text));
        r.On(RequestLayer.Main, "getserver5winbattleserverreward", () => Main.m_Server5WinBattleMapWindow, static (w, result, text) => w.RES_getserverbattleserverreward(result, text));
        r.Read(RequestLayer.FiveWin, "getazittableinfo", () => Main.m_Server5WinBattleMapWindow, static (w, result, text) => w.RES_getazittableinfo(result, text));
        r.Read(RequestLayer.FiveWin, "getazitinfo", () => Main.m_Server5WinBattleInfoWindow, static (w, result, text) => w.RES_getazitinfo(result, text));
        r.On(RequestLayer.FiveWin, "startazit", () => Main.m_Server5WinBattleInfoWindow, static (w, result, text) => w.RES_startazit(result, text));
        r.On(RequestLayer.FiveWin, "regazitattack", () => Main.m_Server5WinBattleInfoWindow, static (w, result, text) => w.RES_regazitattack(result, text));
        r.On(RequestLayer.FiveWin, "endazit", () => Main.m_Server5WinBattleInfoWindow, static (w, result, text) => w.RES_endazit(result, text));
        r.On(RequestLayer.FiveWin, "reportreducehp", () => Main.m_Server5WinBattleInfoWindow, static (w, result, text) => w.RES_reportreducehp(result, text));
        r.On(RequestLayer.Main, "getserverbattlereward", () => Main.m_ServerBattleInfoWindow, static (w, result, text) => w.RES_getserverbattlereward(result, text));
        r.On(RequestLayer.Main, "comsumeserverbattleregruby", () => Main.m_ServerBattleInfoWindow, static (w, result, text) => w.RES_comsumeserverbattleregruby(result, text));
        // Only this war has a separate end command on Main, beside its endazit on
        // ClanServerBattle; the two reach different methods.
        r.On(RequestLayer.Main, "endserverbattle", () => Main.m_ServerBattleInfoWindow, static (w, result, text) => w.RES_endserverbattle(result, text));
        r.On(RequestLayer.Main, "getserverbattleserverreward", () => Main.m_ServerBattleMapWindow, static (w, result, text) => w.RES_getserverbattleserverreward(result, text));
        r.Read(RequestLayer.ClanServerBattle, "getazittableinfo", () => Main.m_ServerBattleMapWindow, static (w, result, text) => w.RES_getazittableinfo(result, text));
        r.Read(RequestLayer.ClanServerBattle, "getazitinfo", () => Main.m_ServerBattleInfoWindow, static (w, result, text) => w.RES_getazitinfo(result, text));
        r.On(RequestLayer.ClanServerBattle, "startazit", () => Main.m_ServerBattleInfoWindow, static (w, result, text) => w.RES_startazit(result, text));
        r.On(RequestLayer.ClanServerBattle, "regazitattack", () => Main.m_ServerBattleInfoWindow, static (w, result, text) => w.RES_regazitattack(result, text));
        r.On(RequestLayer.ClanServerBattle, "endazit", () => Main.m_ServerBattleInfoWindow, static (w, result, text) => w.RES_endazit(result, text));
        r.On(RequestLayer.ClanServerBattle, "reportreducehp", () => Main.m_ServerBattleInfoWindow, static (w, result, text) => w.RES_reportreducehp(result, text));
        // The private war shares the Main layer with the plain one, so its words must differ,
        // while its windows keep the same method names: "startprivateazit" ends in RES_startazit.
        r.Read(RequestLayer.Main, "getprivateazittableinfo", () => Main.m_PrivateAzitMapWindow, static (w, result, text) => w.RES_getazittableinfo(result, text));
        r.Read(RequestLayer.Main, "getprivateazitinfo", () => Main.m_PrivateAzitInfoWindow, static (w, result, text) => w.RES_getazitinfo(result, text));
        r.On(RequestLayer.Main, "startprivateazit", () => Main.m_PrivateAzitInfoWindow, static (w, result, text) => w.RES_startazit(result, text));
        r.On(RequestLayer.Main, "regprivateazitattack", () => Main.m_PrivateAzitInfoWindow, static (w, result, text) => w.RES_regazitattack(result, text));
        r.On(RequestLayer.Main, "endprivateazit", () => Main.m_PrivateAzitInfoWindow, static (w, result, text) => w.RES_endazit(result, text));
        r.On(RequestLayer.Main, "reportprivateazitreducehp", () => Main.m_PrivateAzitInfoWindow, static (w, result, text) => w.RES_reportreducehp(result, text));
    }
}
