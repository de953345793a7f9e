namespace Client.Battle;

/// <summary>The states of a second-kind battle button.</summary>
public enum InGameSkillBtnState
{
    NONE = 0,
    RESTORE = 1,
    RESTORECOMPLETE = 2,
    ENABLE = 3,
}
