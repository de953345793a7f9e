namespace Client.Battle;

/// <summary>
/// The battle window's look for a battle kind: which of its five roots shows, whether the princess skills do, and
/// what the kind's mode fills in beside them. Each mode declares its kinds' layouts beside them; the name is the
/// window's named call that applies the layout.
/// </summary>
public sealed record BattleLayout(BattleLayoutName Name, BattleRoot Root, bool PrincessSkills)
{
    /// <summary>What the mode shows once the roots are set; null for nothing.</summary>
    public Action<StageWindowManager>? Fill { get; init; }

    /// <summary>Sets the battle window up: the root and the princess skills, the mana-recovery slider hidden, then the mode's fill.</summary>
    public void Apply(StageWindowManager window)
    {
        ArgumentNullException.ThrowIfNull(window);
        window.ShowRoot(Root, PrincessSkills);
        Fill?.Invoke(window);
    }
}

/// <summary>The battle window's layout roots, one of which (or none) shows.</summary>
public enum BattleRoot
{
    None,
    PvP,
    Raid,
    Normal,
    Azit,
    TestTower,
}
