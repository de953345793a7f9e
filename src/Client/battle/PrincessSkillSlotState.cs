namespace Client.Battle;

/// <summary>The states of a princess skill button.</summary>
public enum PrincessSkillSlotState
{
    /// <summary>No skill; the slot is hidden.</summary>
    None = 0,
    Enable = 1,
    UseSkill = 2,
    CoolTime = 3,
}
