namespace Client.Battle;

/// <summary>Whether an attack is one of the three plain attacks or the skill.</summary>
public enum AttackType
{
    Normal = 0,
    Skill = 1,
}
