/*
 * Routes two Main layer replies to the windows that read them; the window fields are read when the
 * lambdas run, not at registration.
 */
namespace Client.Items.Equipment;

using Client.Net;

internal sealed class EquipmentReplyHandlers : IReplyHandlers
{
    public static void Register(ReplyHandlers r)
    {
        r.On(RequestLayer.Main, "makingitem", () => Main.m_EquipWindow, static (w, result, text) => w.RES_MakingItem(result, text));
        r.On(RequestLayer.Main, "changeprincesscostum", () => Main.m_DressMakingWindow, static (w, result, text) => w.RES_changeprincesscostum(result, text));
    }
}
