namespace Client.Items.Equipment;

/// <summary>The recipe groups of the crafting room.</summary>
public enum MakingRoomSortingType
{
    SummonStone = 0,
    PrincessCustom = 1,
    Artifact = 2,
    ETC = 3,
}
