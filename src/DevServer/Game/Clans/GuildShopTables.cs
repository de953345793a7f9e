namespace DevServer.Game.Clans;

/// <summary>What the server reads of the guild shop table: the goods by their code.</summary>
internal sealed class GuildShopTables
{
    public const int PriceGold = 1;
    public const int PriceJewels = 2;
    public const int PriceMedals = 4;

    private readonly Dictionary<string, GuildShopRow> _rows;

    private GuildShopTables(string directory)
    {
        var shop = TableText.Load(directory, "GST");
        int code = shop.Column("GoogleCode"), priceType = shop.Column("NeedPriceType"), price = shop.Column("NeedPrice"), getType = shop.Column("GetType"), getValue = shop.Column("GetValue");
        _rows = shop.Rows
            .Select(r => new GuildShopRow(shop.Text(r, code), shop.Int(r, priceType), shop.Int(r, price), shop.Int(r, getType), shop.Int(r, getValue)))
            .GroupBy(r => r.ProductId, StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);
    }

    /// <exception cref="FileNotFoundException">The table is missing.</exception>
    /// <exception cref="InvalidDataException">The table lacks a column the server reads or holds a bad number in it.</exception>
    public static GuildShopTables Load(string directory) => new(directory);

    public GuildShopRow? RowOf(string productId) => _rows.GetValueOrDefault(productId);
}

/// <summary>One guild shop row: potions (get types 23 to 27) give the material row of their value, medal weapons (0 to 11) the special weapon at that position.</summary>
internal sealed record GuildShopRow(string ProductId, int PriceType, int Price, int GoodsType, int GetValue)
{
    public bool IsPotion => GoodsType is >= 23 and <= 27;

    public bool IsWeapon => PriceType == GuildShopTables.PriceMedals && GoodsType is >= 0 and <= 11;
}
