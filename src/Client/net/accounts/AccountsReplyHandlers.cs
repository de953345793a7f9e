/*
 * Ties the replies of the two nickname requests to their windows; each window is looked up through
 * a delegate, not captured at registration.
 */
namespace Client.Net.Accounts;

internal sealed class AccountsReplyHandlers : IReplyHandlers
{
    public static void Register(ReplyHandlers r)
    {
        r.On(RequestLayer.Main, "createnickname", () => Main.m_CreateNickName, static (w, result, text) => w.RES_CreateName(result, text));
        r.On(RequestLayer.Main, "changenickname", () => Main.m_ChangeNickName, static (w, result, text) => w.RES_ChangeNickName(result, text));
    }
}
