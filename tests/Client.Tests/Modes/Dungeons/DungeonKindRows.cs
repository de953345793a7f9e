/*
 * Supplies the expected battle traits of seven dungeon stage types, one row per type, for checks
 * that read them through IBattleKindRows.
 */
namespace Client.Tests.Modes.Dungeons;

using Client.Data;
using Client.Stage;
using Client.Tests.Stage;

internal sealed class DungeonKindRows : IBattleKindRows
{
    /// <summary>
    /// Each read builds new rows. End, Waves and Result are set in all of them; a trait that a row
    /// does not name keeps BattleKindRow's default.
    /// </summary>
    public IEnumerable<BattleKindRow> Rows =>
    [
        new(StageType.Raid) { End = true, Waves = true, Level = true, Result = true },
        new(StageType.InfinityDungeon) { End = true, Timed = true, Waves = true, Level = true, Passive = PassiveArrayType.AddATK_InfinityDungeon, Result = true },
        new(StageType.DayDungeon) { Opening = true, End = true, Waves = true, Result = true },
        new(StageType.TestTower) { End = true, Waves = true, Passive = PassiveArrayType.AddATK_TestTower, Result = true },
        new(StageType.GuildBoss) { End = true, Report = true, Timed = true, Waves = true, ServerHP = true, Result = true },
        new(StageType.RubyDungeon) { End = true, Waves = true, Result = true },
        new(StageType.WorldBoss) { End = true, Report = true, Timed = true, Waves = true, ServerHP = true, Result = true },
    ];
}
