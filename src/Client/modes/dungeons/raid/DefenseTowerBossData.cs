namespace Client.Modes.Dungeons.Raid;

/// <summary>The outcome of the last raid as its end reply told it.</summary>
public class DefenseTowerBossData
{
    /// <summary>1 when the boss was beaten.</summary>
    public int m_isWin;

    /// <summary>The dropped special weapon's index; -1 for none.</summary>
    public int m_DropSpecialWeaponIndex = -1;
}
