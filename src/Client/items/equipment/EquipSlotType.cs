namespace Client.Items.Equipment;

/// <summary>The named equipment parts.</summary>
public enum EquipSlotType
{
    SWORD = 0,
    SHIELD = 1,
    ACCESSORY = 2,
}
