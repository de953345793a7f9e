/*
 * Routes the server replies of the two DPS contests, by command word, to the RES_ methods of the
 * contest's own window. The ranking replies are registered with Read, the battle start and end
 * replies with On. A word here has to equal the one its request is sent under, which for the max
 * contest stands in MaxDPSBattleWindow.Max; a word changed on one side only leaves the reply
 * without its handler.
 */
namespace Client.Modes.Competitive.Contests;

using Client.Net;

internal sealed class ContestsReplyHandlers : IReplyHandlers
{
    public static void Register(ReplyHandlers r)
    {
        r.Read(RequestLayer.Main, "maxdpsbattleranking", () => Main.m_MaxDPSBattleWindow, static (w, result, text) => w.RES_maxdpsbattleranking(result, text));
        r.On(RequestLayer.Main, "startmaxdpsbattle", () => Main.m_MaxDPSBattleWindow, static (w, result, text) => w.RES_StartMaxDPSBattle(result, text));
        r.On(RequestLayer.Main, "endmaxdpsbattle", () => Main.m_MaxDPSBattleWindow, static (w, result, text) => w.RES_EndMaxDPSBattle(result, text));
        r.Read(RequestLayer.Main, "avgdpsbattleranking", () => Main.m_AvgDPSBattleWindow, static (w, result, text) => w.RES_avgdpsbattleranking(result, text));
        r.On(RequestLayer.Main, "startavgdpsbattle", () => Main.m_AvgDPSBattleWindow, static (w, result, text) => w.RES_StartAvgDPSBattle(result, text));
        r.On(RequestLayer.Main, "endavgdpsbattle", () => Main.m_AvgDPSBattleWindow, static (w, result, text) => w.RES_EndAvgDPSBattle(result, text));
    }
}
