namespace DevServer.Game.Shop;

/// <summary>The shop table, read as a member of the tables.</summary>
internal static class ShopParts
{
    extension(SampleTables tables)
    {
        public ShopRow? ShopRowOf(string productId) => tables.Part<ShopTables>().ShopRowOf(productId);
    }
}
