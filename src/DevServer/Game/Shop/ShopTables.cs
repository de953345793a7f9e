namespace DevServer.Game.Shop;

/// <summary>What the server reads of the shop table: the products by their code.</summary>
internal sealed class ShopTables
{
    private readonly Dictionary<string, ShopRow> _shop;

    private ShopTables(string directory) => _shop = Products(directory, "SHT");

    /// <exception cref="FileNotFoundException">The table is missing.</exception>
    /// <exception cref="InvalidDataException">The table lacks a column the server reads or holds a bad number in it.</exception>
    public static ShopTables Load(string directory) => new(directory);

    public ShopRow? ShopRowOf(string productId) => _shop.GetValueOrDefault(productId);

    /// <summary>The rows of a goods table (the shop's layout of code, price and goods columns) by their product code, the first of a code.</summary>
    /// <inheritdoc cref="Load" path="/exception"/>
    public static Dictionary<string, ShopRow> Products(string directory, string table)
    {
        var shop = TableText.Load(directory, table);
        int code = shop.Column("GoogleCode"), priceType = shop.Column("NeedPriceType"), price = shop.Column("NeedPrice"), getType = shop.Column("GetType"), getValue = shop.Column("GetValue");
        return shop.Rows
            .Select(r => new ShopRow(shop.Text(r, code), shop.Int(r, priceType), shop.Double(r, price), shop.Int(r, getType), shop.Int(r, getValue)))
            .GroupBy(r => r.ProductId, StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.First(), StringComparer.Ordinal);
    }
}
