/*
 * Routes the refining and sale replies of the main request layer to their windows, looking each
 * window up through a lambda and handing it the result code and text.
 */
namespace Client.Items;

using Client.Net;

internal sealed class ItemReplyHandlers : IReplyHandlers
{
    public static void Register(ReplyHandlers r)
    {
        r.On(RequestLayer.Main, "refining", () => Main.m_RefiningWindow, static (w, result, text) => w.RES_Refining(result, text));
        r.On(RequestLayer.Main, "sellmaterial", () => Main.m_SellMaterialWindow, static (w, result, text) => w.RES_SellMaterial(result, text));
        r.On(RequestLayer.Main, "sellsummonstone", () => Main.m_SellSummonStoneWindow, static (w, result, text) => w.RES_SellSummonStone(result, text));
    }
}
