namespace DevServer.Game.Shop;

using DevServer.Game.Items;
using DevServer.Game.Summoning;

/// <summary>The six buys of the shop. A refused buy (unknown product, goods of another command, too little
/// currency) answers "0" and changes nothing.</summary>
internal sealed class ShopCommands(SampleTables tables)
{
    public const string ProductKey = "productId";

    /// <summary>The client refuses to buy tickets above this many; the server holds to it too.</summary>
    public const int RaidTicketLimit = 200_000;

    private const int BoxCount = 10;
    private const int BoxItemsBought = 10;
    private const int WeaponGoods = 100;

    public CommandReply BuyGold(GameRequest r) => Buy(r, new ShopGoods(
        ShopRow.PriceJewels,
        (_, row) => row.GoodsType == 1,
        (a, row) =>
        {
            a.Gold += row.GetValue;
            return GoldRow(a.UserId, row.GetValue, a.Gold, a.Jewels);
        }));

    public CommandReply BuyTicket(GameRequest r) => Buy(r, new ShopGoods(
        ShopRow.PriceJewels,
        (a, row) => row.GoodsType == 3 && a.RaidTickets <= RaidTicketLimit,
        (a, row) =>
        {
            a.RaidTickets += row.GetValue;
            return TicketRow(a.UserId, row.GetValue, a.RaidTickets, a.Jewels);
        }));

    /// <summary>Get types 20 to 24 are the potions and buffs; the material row of the same item type holds them.</summary>
    public CommandReply BuyPotion(GameRequest r) => Buy(r, new ShopGoods(
        ShopRow.PriceJewels,
        (_, row) => row.GoodsType is >= 20 and <= 24 && tables.MaterialOfType(row.GoodsType) is not null,
        (a, row) =>
        {
            var item = tables.MaterialOfType(row.GoodsType)!;
            a.MaterialCounts[item.Slot]++;
            return PotionRow(a.UserId, item.Index, a.Jewels);
        }));

    /// <summary>Get types 4 to 8 are the summon stones 0 to 4, paid in gold.</summary>
    public CommandReply BuySummonStone(GameRequest r) => Buy(r, new ShopGoods(
        ShopRow.PriceGold,
        (a, row) => row.GoodsType is >= 4 and <= 8 && row.GoodsType - 4 < a.SummonStoneCounts.Length,
        (a, row) =>
        {
            var stone = row.GoodsType - 4;
            a.SummonStoneCounts[stone] += row.GetValue;
            return StoneRow(a.UserId, stone, row.GetValue, a.SummonStoneCounts, a.Gold);
        }));

    /// <summary>Get types 9 to 18 are the boxes 1 to 10, held by material rows 89 to 98.</summary>
    public CommandReply BuyMitBox(GameRequest r) => Buy(r, new ShopGoods(
        ShopRow.PriceJewels,
        (_, row) => row.GoodsType - 8 is >= 1 and <= BoxCount && tables.MaterialOfIndex(BoxItemIndex(row)) is not null,
        (a, row) =>
        {
            a.MaterialCounts[tables.MaterialOfIndex(BoxItemIndex(row))!.Slot] += BoxItemsBought;
            return BoxRow(a.UserId, row.GoodsType - 8, a.Jewels);
        }));

    /// <summary>Get type 100 is one special weapon; the product code is the weapon's table position.</summary>
    public CommandReply BuyShopWeapon(GameRequest r) => Buy(r, new ShopGoods(
        ShopRow.PriceJewels,
        (_, row) => row.GoodsType == WeaponGoods && WeaponSlot(row) is { } slot && tables.IsWeaponSlot(slot),
        (a, row) =>
        {
            var slot = WeaponSlot(row)!.Value;
            a.SpecialWeaponCounts[slot]++;
            return WeaponRow(a.UserId, slot, a.Jewels, a.Medals);
        }));

    /// <summary>The gold bought and the gold and jewels held.</summary>
    internal static string GoldRow(string userId, long bought, long gold, int jewels) =>
        ReplyText.Row(userId, ReplyText.Num(bought), ReplyText.Num(gold), ReplyText.Num(jewels));

    /// <summary>The raid tickets bought and the tickets and jewels held.</summary>
    internal static string TicketRow(string userId, long bought, long tickets, int jewels) =>
        ReplyText.Row(userId, ReplyText.Num(bought), ReplyText.Num(tickets), ReplyText.Num(jewels));

    /// <summary>The potion's item and the jewels held.</summary>
    internal static string PotionRow(string userId, int item, int jewels) => ReplyText.Row(userId, ReplyText.Num(item), ReplyText.Num(jewels));

    /// <summary>The stone bought, how many, the stones held and the gold held.</summary>
    internal static string StoneRow(string userId, int stone, long bought, IEnumerable<int> stones, long gold) =>
        ReplyText.Row(userId, ReplyText.Num(stone), ReplyText.Num(bought), ReplyText.List(stones), ReplyText.Num(gold));

    /// <summary>The box bought and the jewels held.</summary>
    internal static string BoxRow(string userId, int box, long jewels) => ReplyText.Row(userId, ReplyText.Num(box), ReplyText.Num(jewels));

    /// <summary>The weapon's table position and the jewels and medals held.</summary>
    internal static string WeaponRow(string userId, int slot, int jewels, long medals) =>
        ReplyText.Row(userId, ReplyText.Num(slot), ReplyText.Num(jewels), ReplyText.Num(medals));

    private static int? WeaponSlot(ShopRow row) =>
        int.TryParse(row.ProductId, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var slot) ? slot : null;

    private static int BoxItemIndex(ShopRow row) => row.GoodsType - 8 + 88;

    private CommandReply Buy(GameRequest r, ShopGoods goods)
    {
        var account = r.Account;
        if (tables.ShopRowOf(r.Text(ProductKey)) is not { } row || row.PriceType != goods.PriceType || !goods.CanDeliver(account, row))
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        var price = (long)Math.Ceiling(Math.Max(0, row.Price));
        if (row.PriceType == ShopRow.PriceGold ? account.Gold < price : account.Jewels < price)
        {
            return CommandReply.Of(ResultCode.Fail);
        }

        if (row.PriceType == ShopRow.PriceGold)
        {
            account.Gold -= price;
        }
        else
        {
            account.Jewels -= (int)price;
        }

        return CommandReply.Ok(goods.Deliver(account, row));
    }
}
