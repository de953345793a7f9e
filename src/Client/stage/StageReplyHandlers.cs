/*
 * Binds two main-layer requests to their reply methods; each target is a lambda, so registering
 * captures no window instance.
 */
namespace Client.Stage;

using Client.Net;

internal sealed class StageReplyHandlers : IReplyHandlers
{
    public static void Register(ReplyHandlers r)
    {
        r.On(RequestLayer.Main, "startstage", () => Main.m_Stage, static (w, result, text) => w.RES_StartStage(result, text));
        r.On(RequestLayer.Main, "usepotion", () => Main.m_UsePotionWindow, static (w, result, text) => w.RES_UsePotion(result, text));
    }
}
