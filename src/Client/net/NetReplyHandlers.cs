namespace Client.Net;

internal sealed class NetReplyHandlers : IReplyHandlers
{
    public static void Register(ReplyHandlers r)
    {
        r.On(RequestLayer.Main, "otheruserinfo", () => Main.m_PHPServerLayer, static (w, result, text) => w.RES_OtherUserInfo(result, text));
        r.On(RequestLayer.Main, "getmitstate", () => Main.m_PHPServerLayer, static (w, result, text) => w.RES_GetMITState(result, text));
        r.On(RequestLayer.Main, "login", () => Main.m_PHPServerLayer, static (w, result, text) => w.RES_Login(result, text));
        r.On(RequestLayer.Main, "createnickname", () => Main.m_CreateNickName, static (w, result, text) => w.RES_CreateName(result, text));
        r.On(RequestLayer.Main, "changenickname", () => Main.m_ChangeNickName, static (w, result, text) => w.RES_ChangeNickName(result, text));
        r.Unread(RequestLayer.Main, "exchangecoupon");
    }
}
