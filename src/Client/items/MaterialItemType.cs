namespace Client.Items;

/// <summary>The item types of the material table that the item windows tell apart.</summary>
public static class MaterialItemType
{
    public const int Material = 0;
    public const int Seed = 1;
    public const int Kryptonite = 2;
    public const int FirstPotion = 20;
    public const int LastPotion = 24;

    /// <summary>An item sold from the item tab (boxes, rune pieces); not the rune piece row of that index.</summary>
    public const int Item = 108;

    public static bool IsPotion(int itemType) => itemType is >= FirstPotion and <= LastPotion;
}
