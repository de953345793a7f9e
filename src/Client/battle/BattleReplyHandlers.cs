/*
 * Ties the "usejewelheal" reply on the main request layer to the stage window manager's
 * RES_usejewelheal.
 */
namespace Client.Battle;

using Client.Net;

internal sealed class BattleReplyHandlers : IReplyHandlers
{
    public static void Register(ReplyHandlers r)
    {
        r.On(RequestLayer.Main, "usejewelheal", () => Main.m_StageWindowManager, static (w, result, text) => w.RES_usejewelheal(result, text));
    }
}
