namespace Client.Battle;

/// <summary>
/// The battle window's look for a battle kind: which of its five roots shows, whether the princess skills do, and
/// what the kind's mode fills in beside them (its body stands beside the mode). The name is the layout's own.
/// </summary>
public sealed record BattleLayout(string Name, BattleRoot Root, bool PrincessSkills)
{
    public static readonly BattleLayout Raid = new("SetStageTypeRaidUI", BattleRoot.Raid, PrincessSkills: true);

    /// <summary>The ruby mine shows none of the roots.</summary>
    public static readonly BattleLayout RubyDungeon = new("SetStageTypeRubyDungeonUI", BattleRoot.None, PrincessSkills: true);

    public static readonly BattleLayout PvP = new("SetStageTypePvPUI", BattleRoot.PvP, PrincessSkills: false);

    public static readonly BattleLayout LogBridge = PvP with { Name = "SetStageTypeLogBridgeUI" };

    public static readonly BattleLayout Azit = new("SetStageTypeAzitUI", BattleRoot.Azit, PrincessSkills: true);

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
