namespace DevServer.Game.Clans;

using DevServer.Game.Shop;

/// <summary>
/// What the server reads of the guild shop table: the goods by their code. Potions (get types 23 to 27) give the
/// material row their value names, medal weapons (0 to 11) the special weapon at that position.
/// </summary>
internal sealed class GuildShopTables
{
    public const int PriceMedals = 4;

    private readonly Dictionary<string, ShopRow> _rows;

    private GuildShopTables(string directory) => _rows = ShopTables.Products(directory, "GST");

    /// <exception cref="FileNotFoundException">The table is missing.</exception>
    /// <exception cref="InvalidDataException">The table lacks a column the server reads or holds a bad number in it.</exception>
    public static GuildShopTables Load(string directory) => new(directory);

    public static bool IsPotion(ShopRow row) => row.GoodsType is >= 23 and <= 27;

    public static bool IsWeapon(ShopRow row) => row.PriceType == PriceMedals && row.GoodsType is >= 0 and <= 11;

    public ShopRow? RowOf(string productId) => _rows.GetValueOrDefault(productId);
}
