namespace Client.Items;

/// <summary>Who shows a material cell; it decides what the cell draws and what a click on it does.</summary>
public enum MaterialInvenSlotOpenType
{
    Inven = 0,
    SeedList = 1,
    SelectedSeedSlot = 2,
    Sell = 3,
    RefineResult = 4,
    RuneCreate = 5,
    InvenWeapon = 6,
    InvenRune = 7,
    InvenChar = 8,
}
