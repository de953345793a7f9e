/*
 * Ties main-layer reply commands to their RES_ methods; the lambdas read the layer when a reply is
 * dispatched, so registration may run before it is set.
 */
namespace Client.Net;

internal sealed class NetReplyHandlers : IReplyHandlers
{
    public static void Register(ReplyHandlers r)
    {
        r.Read(RequestLayer.Main, "otheruserinfo", () => Main.m_PHPServerLayer, static (w, result, text) => w.RES_OtherUserInfo(result, text));
        r.Read(RequestLayer.Main, "getmitstate", () => Main.m_PHPServerLayer, static (w, result, text) => w.RES_GetMITState(result, text));
        r.On(RequestLayer.Main, "login", () => Main.m_PHPServerLayer, static (w, result, text) => w.RES_Login(result, text));
        // REQ_ExChangeCoupon runs with RequestPolicy.NoDispatch, so this entry names no handler.
        r.Unread(RequestLayer.Main, "exchangecoupon");
    }
}
