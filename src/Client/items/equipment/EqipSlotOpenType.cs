namespace Client.Items.Equipment;

/// <summary>Who shows an equipment or costume cell.</summary>
public enum EqipSlotOpenType
{
    EquipSlot = 0,
    EquipExplain = 1,
    EquipUpgradeWindow = 2,
    EquipMakeCommonRewardWindow = 3,
    EquipAlbum = 4,
}
