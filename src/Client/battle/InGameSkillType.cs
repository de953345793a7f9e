namespace Client.Battle;

/// <summary>What a second-kind battle button does.</summary>
public enum InGameSkillType
{
    NONE = 0,
    ICE = 1,
    FIREBALL = 2,
    RETREAT = 3,
    MYUNIT = 4,
}
