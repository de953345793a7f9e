namespace Client.Items.Shop;

using Client.Data;

/// <summary>The kinds of goods of the shop by price type and get type, each with the wrapper routine that buys it.</summary>
public static class ShopGoods
{
    public const int PriceGold = 1;
    public const int PriceRubies = 2;
    public const int RaidTickets = 3;
    public const int SpecialWeapon = 100;

    /// <summary>The wrapper routine of a row's goods, or null for a combination the shop cannot buy.</summary>
    public static string? WrapperOf(ShopTable row) => (row.needpricetype, row.gettype) switch
    {
        (PriceRubies, 1) => nameof(ShopWindow.SendAndReceive_BuyGoldPacket),
        (PriceRubies, RaidTickets) => nameof(ShopWindow.SendAndReceive_BuyTicketPacket),
        (PriceRubies, >= 20 and <= 24) => nameof(ShopWindow.SendAndReceive_BuyPotionPacket),
        (PriceGold, >= 4 and <= 8) => nameof(ShopWindow.SendAndReceive_BuySummonStonePacket),
        (PriceRubies, >= 9 and <= 18) => nameof(ShopWindow.SendAndReceive_buymitbox),
        (PriceRubies, SpecialWeapon) => nameof(ShopWindow.SendAndReceive_BuyShopWeaponPacket),
        _ => null,
    };
}
