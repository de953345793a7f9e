/*
 * Ties each of the five summon reply names on the main request layer to the SummonManager method
 * that takes its result and text.
 */
namespace Client.Lobby.Summoning;

using Client.Net;

internal sealed class SummoningReplyHandlers : IReplyHandlers
{
    public static void Register(ReplyHandlers r)
    {
        // The manager is given as a lambda, so Main.m_SummonManager is read when that lambda runs,
        // not at registration; a manager set later is still found.
        r.On(RequestLayer.Main, "startsummon", () => Main.m_SummonManager, static (w, result, text) => w.RES_StartSummon(result, text));
        r.On(RequestLayer.Main, "skipsummon", () => Main.m_SummonManager, static (w, result, text) => w.RES_SkipSummon(result, text));
        r.On(RequestLayer.Main, "summon", () => Main.m_SummonManager, static (w, result, text) => w.RES_Summon(result, text));
        r.On(RequestLayer.Main, "instantsummon", () => Main.m_SummonManager, static (w, result, text) => w.RES_InstantSummon(result, text));
        r.On(RequestLayer.Main, "instantsummonall", () => Main.m_SummonManager, static (w, result, text) => w.RES_InstantSummonAll(result, text));
    }
}
