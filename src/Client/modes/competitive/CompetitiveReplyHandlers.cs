/*
 * Routes server replies of the competitive and side modes to the component that handles them. Each
 * entry pairs a request name with a lambda that fetches the target from Main and one that passes
 * it the result and payload text. The name has to equal the one the request was posted under, as
 * with "cancelplant" in FarmWindow, or the reply does not reach its handler. Targets are nullable
 * statics filled at start-up, so they are read when a reply needs them, not while registering.
 */
namespace Client.Modes.Competitive;

using Client.Net;

internal sealed class CompetitiveReplyHandlers : IReplyHandlers
{
    public static void Register(ReplyHandlers r)
    {
        r.On(RequestLayer.Main, "maxdpsbattleranking", () => Main.m_MaxDPSBattleWindow, static (w, result, text) => w.RES_maxdpsbattleranking(result, text));
        // Posted by REQ_StartMaxDPSBattleDungeon once the player confirms EnterMaxDPSBattle; the
        // end request comes from the same window, through the battle kind's End.
        r.On(RequestLayer.Main, "startmaxdpsbattle", () => Main.m_MaxDPSBattleWindow, static (w, result, text) => w.RES_StartMaxDPSBattle(result, text));
        r.On(RequestLayer.Main, "endmaxdpsbattle", () => Main.m_MaxDPSBattleWindow, static (w, result, text) => w.RES_EndMaxDPSBattle(result, text));
        r.On(RequestLayer.Main, "avgdpsbattleranking", () => Main.m_AvgDPSBattleWindow, static (w, result, text) => w.RES_avgdpsbattleranking(result, text));
        r.On(RequestLayer.Main, "startavgdpsbattle", () => Main.m_AvgDPSBattleWindow, static (w, result, text) => w.RES_StartAvgDPSBattle(result, text));
        r.On(RequestLayer.Main, "endavgdpsbattle", () => Main.m_AvgDPSBattleWindow, static (w, result, text) => w.RES_EndAvgDPSBattle(result, text));
        // The window takes the reply because it also posts this request; the battle's own start
        // and end belong to LogBridgeManager, which keeps the chosen opponent and attack index.
        r.On(RequestLayer.Main, "resetlogbridgeattackcnt", () => Main.m_LogbridgeWindow, static (w, result, text) => w.RES_resetlogbridgeattackcnt(result, text));
        r.On(RequestLayer.Main, "getlogbridgeinfo", () => Main.m_LogbridgeWindow, static (w, result, text) => w.RES_getlogbridgeinfo(result, text));
        r.On(RequestLayer.Main, "getlogbridgereward", () => Main.m_LogbridgeWindow, static (w, result, text) => w.RES_getlogbridgereward(result, text));
        r.On(RequestLayer.Main, "getlogbridgeenemycharinfo", () => Main.m_LogBridgeManager, static (w, result, text) => w.RES_getlogbridgeenemycharinfo(result, text));
        r.On(RequestLayer.Main, "startlogbridge", () => Main.m_LogBridgeManager, static (w, result, text) => w.RES_startlogbridge(result, text));
        r.On(RequestLayer.Main, "endlogbridge", () => Main.m_LogBridgeManager, static (w, result, text) => w.RES_endlogbridge(result, text));
        r.On(RequestLayer.Main, "logbridgeranking", () => Main.m_LogbridgeSimpleRankingWindow, static (w, result, text) => w.RES_logbridgeranking(result, text));
        r.On(RequestLayer.Main, "getpvpchairlist", () => Main.m_PvPWindow, static (w, result, text) => w.RES_getpvpchairlist(result, text));
        // The cool-down is counted in PvPWindow, whose ClickEnterBattle turns the player away
        // below 1800 s, so this reply goes there, while the battle replies below go to PVPManager.
        r.On(RequestLayer.Main, "resetpvpattacktime", () => Main.m_PvPWindow, static (w, result, text) => w.RES_resetpvpattacktime(result, text));
        r.On(RequestLayer.Main, "startpvp", () => Main.m_PVPManager, static (w, result, text) => w.RES_StartPVP(result, text));
        r.On(RequestLayer.Main, "endpvp", () => Main.m_PVPManager, static (w, result, text) => w.RES_EndPVP(result, text));
        r.On(RequestLayer.Main, "changepvpmessage", () => Main.m_ChangePvPMessageWindow, static (w, result, text) => w.RES_changepvpmessage(result, text));
        r.On(RequestLayer.Main, "getminingkriptonite", () => Main.m_KriptoniteMiningManager, static (w, result, text) => w.RES_GetMiningKriptonite(result, text));
        // The capital T is part of the request name, unlike the all-lowercase names around it.
        r.On(RequestLayer.Main, "getminingTicket", () => Main.m_TicketMiningManager, static (w, result, text) => w.RES_GetMiningTicket(result, text));
        r.On(RequestLayer.Main, "startpasswordchest", () => Main.m_PasswordChestWindowManager, static (w, result, text) => w.RES_StartPasswordChest(result, text));
        // Guesses go to the play window, which holds the tries left and the result rows; starting
        // a game is answered by the chest's manager window.
        r.On(RequestLayer.Main, "trypasswordchest", () => Main.m_PWChestPlayWindow, static (w, result, text) => w.RES_TryPasswordChest(result, text));
        r.On(RequestLayer.Main, "goldtoticket", () => Main.m_TicketMakerWindow, static (w, result, text) => w.RES_goldtoticket(result, text));
        r.On(RequestLayer.Main, "trycardgame", () => Main.m_CardGameWindow, static (w, result, text) => w.RES_TryCardGame(result, text));
        r.On(RequestLayer.Main, "getfarminfo", () => Main.m_FarmWindow, static (w, result, text) => w.RES_getfarminfo(result, text));
        r.On(RequestLayer.Main, "setplant", () => Main.m_FarmWindow, static (w, result, text) => w.RES_setplant(result, text));
        // Answers the request that ClickCancelPlantBtn starts with the plot's FarmArrayIndex.
        r.On(RequestLayer.Main, "cancelplant", () => Main.m_FarmWindow, static (w, result, text) => w.RES_cancelplant(result, text));
        r.On(RequestLayer.Main, "getcompleteplantreward", () => Main.m_FarmWindow, static (w, result, text) => w.RES_getcompleteplantreward(result, text));
    }
}
