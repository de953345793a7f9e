namespace Client.Items.Shop;

/// <summary>The shop's tabs.</summary>
public enum ShopCategory
{
    Item = 0,
    Ruby = 1,
    Gold = 2,
}
