namespace Client.Items;

/// <summary>Where an item cell stands, which decides how it shows its count.</summary>
public enum ItemSlotOpenType
{
    /// <summary>Stage lists: the item a stage drops, no count.</summary>
    StageList = 0,

    /// <summary>Crafting pop-ups: owned over needed.</summary>
    MakingPopUp = 1,

    /// <summary>Result windows: the count obtained.</summary>
    StageResult = 2,
}
