namespace Client.Clan;

/// <summary>The guild shop's tabs, compared with a goods row's category.</summary>
public enum GuildShopCategory
{
    Item = 0,
    Weapon = 1,
}
