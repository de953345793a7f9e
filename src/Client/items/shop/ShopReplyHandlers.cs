/*
 * Binds the shop's reply names to the RES_ methods of the shop window, which check the result code
 * and, for purchases, apply the new totals and goods.
 */
namespace Client.Items.Shop;

using Client.Net;

internal sealed class ShopReplyHandlers : IReplyHandlers
{
    public static void Register(ReplyHandlers r)
    {
        // The window is given as a lambda, so Main.m_ShopWindow is read when that lambda runs, not
        // while registering.
        r.On(RequestLayer.Main, "buygold", () => Main.m_ShopWindow, static (w, result, text) => w.RES_BuyGold(result, text));
        r.On(RequestLayer.Main, "buyticket", () => Main.m_ShopWindow, static (w, result, text) => w.RES_BuyTicket(result, text));
        r.On(RequestLayer.Main, "buysummonstone", () => Main.m_ShopWindow, static (w, result, text) => w.RES_BuySummonStone(result, text));
        r.On(RequestLayer.Main, "buymitbox", () => Main.m_ShopWindow, static (w, result, text) => w.RES_buymitbox(result, text));
        r.On(RequestLayer.Main, "buypotion", () => Main.m_ShopWindow, static (w, result, text) => w.RES_buypotion(result, text));
        r.On(RequestLayer.Main, "getadpopreward", () => Main.m_ShopWindow, static (w, result, text) => w.RES_getadpopreward(result, text));
        r.On(RequestLayer.Main, "getunityadsreward", () => Main.m_ShopWindow, static (w, result, text) => w.RES_getunityadsreward(result, text));
        // The name is the same one REQ_BuyShopWeapon passes to RequestRoad.Create; change both
        // together.
        r.On(RequestLayer.Main, "buyshopweapon", () => Main.m_ShopWindow, static (w, result, text) => w.RES_buyshopweapon(result, text));
    }
}
