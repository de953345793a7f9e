namespace Client.Battle;

/// <summary>The battle window's named layout calls, one per layout a kind may register.</summary>
public enum BattleLayoutName
{
    Normal,
    Raid,
    RubyDungeon,
    PvP,
    Azit,
    LogBridge,
    TestTower,
}
