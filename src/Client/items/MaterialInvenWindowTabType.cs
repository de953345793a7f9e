namespace Client.Items;

/// <summary>The tabs of the material inventory.</summary>
public enum MaterialInvenWindowTabType
{
    MIT = 0,
    ITEM = 1,
    WEAPON = 2,
    RUNE = 3,
    CHARPIECE = 4,
    SEED = 5,
}
