namespace Client.Tests.Modes.Dungeons;

using Client.Data;
using Client.Stage;
using Client.Tests.Stage;

internal sealed class DungeonKindRows : IBattleKindRows
{
    public IEnumerable<BattleKindRow> Rows =>
    [
        new(StageType.Raid, false, true, false, false, true, false, false, false, true, null, true),
        new(StageType.InfinityDungeon, false, true, false, true, true, false, false, false, true, PassiveArrayType.AddATK_InfinityDungeon, true),
        new(StageType.DayDungeon, true, true, false, false, true, false, false, false, false, null, true),
        new(StageType.TestTower, false, true, false, false, true, false, false, false, false, PassiveArrayType.AddATK_TestTower, true),
        new(StageType.GuildBoss, false, true, true, true, true, false, true, false, false, null, true),
        new(StageType.RubyDungeon, false, true, false, false, true, false, false, false, false, null, true),
        new(StageType.WorldBoss, false, true, true, true, true, false, true, false, false, null, true),
    ];
}
