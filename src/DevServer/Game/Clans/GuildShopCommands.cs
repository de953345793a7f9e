namespace DevServer.Game.Clans;

using DevServer.Game.Items;
using DevServer.Game.Shop;

/// <summary>
/// The guild shop's two buys: the row of the server's own table by "productId", its price type and price, charged
/// in gold, jewels or medals. A refusal (unknown goods, goods of the other command, too little currency) answers
/// "0" and changes nothing. The reply row: the goods' index, then the jewel and medal totals.
/// </summary>
internal sealed class GuildShopCommands(SampleTables tables)
{
    /// <summary>A potion adds one of the material row its value names.</summary>
    public CommandReply BuyGuildPotion(GameRequest r) => Buy(r, static (t, row) => GuildShopTables.IsPotion(row) ? t.MaterialOfIndex(row.GetValue)?.Slot : null, static (a, slot) => a.MaterialCounts[slot]++);

    /// <summary>A medal weapon adds one of the special weapon at the position its value names.</summary>
    public CommandReply BuyGuildWeapon(GameRequest r) => Buy(r, static (t, row) => GuildShopTables.IsWeapon(row) && t.IsWeaponSlot(row.GetValue) ? row.GetValue : null, static (a, slot) => a.SpecialWeaponCounts[slot]++);

    private CommandReply Buy(GameRequest r, Func<SampleTables, ShopRow, int?> slotOf, Action<Account, int> credit)
    {
        var a = r.Account;
        if (tables.Part<GuildShopTables>().RowOf(r.Text("productId")) is not { } row || slotOf(tables, row) is not { } slot)
        {
            return CommandReply.Refused("no such goods for this command");
        }

        if (!TryCharge(a, row.PriceType, (long)Math.Ceiling(Math.Max(0, row.Price))))
        {
            return CommandReply.Refused("short of the price, or a price type the shop does not take");
        }

        credit(a, slot);
        return CommandReply.Ok(BoughtRow(a.UserId, row.GetValue, a.Jewels, a.Medals));
    }

    private static bool TryCharge(Account a, int priceType, long price)
    {
        switch (priceType)
        {
            case ShopRow.PriceGold when a.Gold >= price:
                a.Gold -= price;
                return true;
            case ShopRow.PriceJewels when a.Jewels >= price:
                a.Jewels -= (int)price;
                return true;
            case GuildShopTables.PriceMedals when a.Medals >= price:
                a.Medals -= price;
                return true;
            default:
                return false;
        }
    }

    /// <summary>A buy's row: what was got, and the jewels and medals held.</summary>
    internal static string BoughtRow(string userId, long got, long jewels, long medals) =>
        ReplyText.Row(userId, ReplyText.Num(got), ReplyText.Num(jewels), ReplyText.Num(medals));
}
