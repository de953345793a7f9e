/*
 * Names pet effects by the fixed numbers 0 to 15 that the pet table's cells carry, so changing a
 * member's value changes what existing rows mean.
 */
namespace Client.Data;

/// <summary>Effect codes of pets; the pet table stores the numbers.</summary>
public enum PetPassiveArrayType
{
    GoldDropPercentUp = 0,
    ItemDropPercentUP = 1,
    AddHPPercent = 2,
    AddMPPercent = 3,
    CriticalDefenceCnt = 4,
    AttackDamagePercentUp = 5,
    SuckbloodPercent = 6,
    DamageReturnPercent = 7,
    CriticalPercentUp = 8,
    InchantStoneDropPercentUp = 9,
    AddATK_Normal = 10,
    AddATK_TestTower = 11,
    AddATK_Azit = 12,
    AddATK_InfinityDungeon = 13,
    AddATK_Logbridge = 14,
    AddATK_PvP = 15,
}
