namespace Client.Lobby.Inn;

/// <summary>Which list a hero card cell (or a party position cell) serves; decides what a press does.</summary>
public enum InnCharListSlotOpenType
{
    SelectedCharSlot = 0,
    InnSelectedCharSlot = 1,
    Inven = 2,
    Collection = 3,
    Lobby = 4,
    EnchantResourceList = 5,
    EnchantResource = 6,
    UpGradeResourceList = 7,
    UpgradeResource = 8,
    OtherUserMasterChar = 9,
    SellHero = 10,
    SellHeroList = 11,
    EnchantOptionResourcesList = 12,
    EnchantOptionResources = 13,
    DefaultGradeUpList = 14,
    DefaultGradeUpresources = 15,
    StoreHouse = 16,
    DeckRecom = 17,
    DeckCharList = 18,
    EnchantLevelList = 19,
    EnchantLevelResources = 20,
}
