namespace Client.Battle;

/// <summary>What a pick-up shows: a coin, a material icon, or a farm coin or ruby.</summary>
public enum DropItemType
{
    GOLD = 0,
    ITEM = 1,
    FARM = 2,
}
