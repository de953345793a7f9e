/*
 * Names the effects 0 to 21 shared by rune and special weapon rows; the numbering is separate from
 * PetPassiveArrayType, where CriticalPercentUp is 8 instead of 2, so codes cannot be carried
 * across.
 */
namespace Client.Data;

/// <summary>Effect codes of runes and special weapons; both tables store the numbers.</summary>
public enum RuneBuffArrayType
{
    MPCapacity = 0,
    SkillCoolTime = 1,
    CriticalPercentUp = 2,
    GoldDropPercentUp = 3,
    ItemDropPercentUp = 4,
    GetExpIncrese = 5,
    AddATK = 6,
    RevivalPercent = 7,
    AddHP = 8,
    CriticalDamageUp = 9,
    DamageReturnPercent = 10,
    AttackSpeed = 11,
    CriticalDefenceCnt = 12,
    BossAttackSpeedSlow = 13,
    GetEnemeyMP = 14,
    SuckbloodPercent = 15,
    SkillAttackMultiple = 16,
    SkillAttackCountUp = 17,
    ReduceDamage = 18,
    IgnoreDamage = 19,
    SkillHitBackForce = 20,
    MpReduceValue = 21,
}
