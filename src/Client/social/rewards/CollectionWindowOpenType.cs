namespace Client.Social.Rewards;

/// <summary>The tabs of the collection window; None keeps the tab shown last.</summary>
public enum CollectionWindowOpenType
{
    None = -1,
    Hero = 0,
    Equip = 1,
    Weapon = 2,
    Pet = 3,
    Rune = 4,
    Trophy = 5,
}
