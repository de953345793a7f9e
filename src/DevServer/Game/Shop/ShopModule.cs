namespace DevServer.Game.Shop;

/// <summary>The shop's buys for jewels and gold.</summary>
internal sealed class ShopModule : GameModule
{
    public override string Name => "Shop";

    /// <summary>The video ad rewards: the client never sends them, as this build shows no ads.</summary>
    public override IReadOnlyList<(ServerLayer Layer, string Word)> Unanswered =>
        [(ServerLayer.Main, "getadpopreward"), (ServerLayer.Main, "getunityadsreward")];

    public override void LoadTables(SampleTables tables, string directory) => tables.Add(ShopTables.Load(directory));

    public override void Register(CommandRoutes routes, SampleTables tables, GameOptions options)
    {
        var shop = new ShopCommands(tables);
        routes.Signed("buygold", shop.BuyGold);
        routes.Signed("buypotion", shop.BuyPotion);
        routes.Signed("buyticket", shop.BuyTicket);
        routes.Signed("buysummonstone", shop.BuySummonStone);
        routes.Signed("buymitbox", shop.BuyMitBox);
        routes.Signed("buyshopweapon", shop.BuyShopWeapon);
    }
}
