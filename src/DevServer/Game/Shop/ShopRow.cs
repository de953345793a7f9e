namespace DevServer.Game.Shop;

/// <summary>A shop table row, found by the product code the client sends as "productId";
/// <see cref="GoodsType"/> is the table's GetType column.</summary>
internal sealed record ShopRow(string ProductId, int PriceType, double Price, int GoodsType, int GetValue)
{
    public const int PriceGold = 1;
    public const int PriceJewels = 2;
}
