/*
 * Routes the log bridge replies by command word to the three objects that share the work. The
 * bridge window takes its info, reward and attack-count reset, the manager takes the enemy's party
 * and the battle's start and end, and the ranking window takes its list. Each target is looked up
 * in Main through a lambda, not captured at registration.
 */
namespace Client.Modes.Competitive.LogBridge;

using Client.Net;

internal sealed class LogBridgeReplyHandlers : IReplyHandlers
{
    public static void Register(ReplyHandlers r)
    {
        r.On(RequestLayer.Main, "resetlogbridgeattackcnt", () => Main.m_LogbridgeWindow, static (w, result, text) => w.RES_resetlogbridgeattackcnt(result, text));
        r.Read(RequestLayer.Main, "getlogbridgeinfo", () => Main.m_LogbridgeWindow, static (w, result, text) => w.RES_getlogbridgeinfo(result, text));
        r.On(RequestLayer.Main, "getlogbridgereward", () => Main.m_LogbridgeWindow, static (w, result, text) => w.RES_getlogbridgereward(result, text));
        // Sets m_isEnemyReady on success; until then OpenLogBridgeStage refuses to open the
        // battle.
        r.Read(RequestLayer.Main, "getlogbridgeenemycharinfo", () => Main.m_LogBridgeManager, static (w, result, text) => w.RES_getlogbridgeenemycharinfo(result, text));
        r.On(RequestLayer.Main, "startlogbridge", () => Main.m_LogBridgeManager, static (w, result, text) => w.RES_startlogbridge(result, text));
        // Goes to the manager, which passes the new death flags on to the bridge window and opens
        // the result.
        r.On(RequestLayer.Main, "endlogbridge", () => Main.m_LogBridgeManager, static (w, result, text) => w.RES_endlogbridge(result, text));
        r.Read(RequestLayer.Main, "logbridgeranking", () => Main.m_LogbridgeSimpleRankingWindow, static (w, result, text) => w.RES_logbridgeranking(result, text));
    }
}
