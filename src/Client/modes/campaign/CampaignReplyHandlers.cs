/*
 * Routes four main-layer replies, matched by request name, to the campaign window that handles
 * each, with result and text passed on unchanged.
 */
namespace Client.Modes.Campaign;

using Client.Net;

internal sealed class CampaignReplyHandlers : IReplyHandlers
{
    public static void Register(ReplyHandlers r)
    {
        // The window is read through a lambda, not captured here, because start-up fills the Main
        // fields separately.
        r.On(RequestLayer.Main, "stageclear", () => Main.m_StageResultWindow, static (w, result, text) => w.RES_StageClear(result, text));
        r.On(RequestLayer.Main, "changeautostate", () => Main.m_AutoWindow, static (w, result, text) => w.RES_ChangeAutoState(result, text));
        r.On(RequestLayer.Main, "eliteclearreward", () => Main.m_WorldMapWindow, static (w, result, text) => w.RES_eliteclearreward(result, text));
        r.On(RequestLayer.Main, "getstoryquestreward", () => Main.m_StoryQuestWindow, static (w, result, text) => w.RES_getstoryquestreward(result, text));
    }
}
