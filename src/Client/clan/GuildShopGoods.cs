namespace Client.Clan;

using Client.Data;

/// <summary>The guild shop's price types, and which goods rows the client can buy with which request.</summary>
internal static class GuildShopGoods
{
    public const int PriceGold = 1;
    public const int PriceJewels = 2;
    public const int PriceNone = 3;
    public const int PriceMedals = 4;

    public static bool IsPotion(GuildShopTable row) => row.gettype is >= 23 and <= 27;

    /// <summary>Special weapons are sold for medals only.</summary>
    public static bool IsWeapon(GuildShopTable row) => row.needpricetype == PriceMedals && row.gettype is >= 0 and <= 11;

    /// <summary>The currency icon of a price type; null hides it.</summary>
    public static string? Icon(int priceType) => priceType switch
    {
        PriceGold => "loby_icon_coin",
        PriceJewels => "loby_icon_ruby",
        PriceMedals => "loby_icon_medal",
        _ => null,
    };
}
