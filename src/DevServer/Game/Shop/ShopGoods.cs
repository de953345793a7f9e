namespace DevServer.Game.Shop;

/// <summary>
/// What one buy command sells: the currency it costs, whether a shop row is goods of this command and can be
/// handed to the account, and the hand-over, which answers the reply's row.
/// </summary>
internal sealed record ShopGoods(int PriceType, Func<Account, ShopRow, bool> CanDeliver, Func<Account, ShopRow, string> Deliver);
