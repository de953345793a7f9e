namespace Client.Data;

/// <summary>How one bonus changes one current stat; every percentage is taken of the base value.</summary>
internal enum StatRule
{
    None = 0,

    /// <summary>Normal attack + base x 0.01 x value.</summary>
    AttackPercent,

    /// <summary>HP + base x 0.01 x value.</summary>
    HPPercent,

    /// <summary>Critical percent + value.</summary>
    CriticalFlat,

    /// <summary>Life steal + value.</summary>
    SuckFlat,

    /// <summary>Skill mana + value x (base x -0.01).</summary>
    SkillMPCut,

    /// <summary>Skill mana + value x (base x 0.01).</summary>
    SkillMPRaise,

    /// <summary>Skill cool time + value x (base x -0.01).</summary>
    CoolTimeCut,

    /// <summary>Critical damage multiplier + value / 100.</summary>
    CriticalDamageHundredth,

    /// <summary>Skill extra hits + the whole part of the value.</summary>
    CountUpWhole,
}
