namespace Client.Tests.Stage;

using Client.Data;
using Client.Stage;

/// <summary>Every battle kind is registered once, with the parts its row of the room's kind table names and no others.</summary>
public sealed class BattleKindTableTests
{
    // The room's kind table: which of the room's parts each kind has; then whether the end-line boss takes the server's
    // HP, whether unit HP has a factor, whether the monster level has a rule, and the own passive that adds attack.
    private static readonly (StageType Type, bool Opening, bool End, bool Report, bool Timed, bool Waves, bool Opponents,
        bool ServerHP, bool HPFactor, bool Level, PassiveArrayType? Passive)[] Rows =
    [
        (StageType.Normal, true, true, false, true, true, false, false, false, true, null),
        (StageType.Raid, false, true, false, false, true, false, false, false, true, null),
        (StageType.PVP, true, true, false, false, false, true, false, true, false, PassiveArrayType.AddATK_PvP),
        (StageType.Azit, false, true, true, false, true, false, true, false, false, PassiveArrayType.AddATK_Azit),
        (StageType.LogBridge, true, true, false, false, false, true, false, true, false, PassiveArrayType.AddATK_Logbridge),
        (StageType.InfinityDungeon, false, true, false, true, true, false, false, false, true, PassiveArrayType.AddATK_InfinityDungeon),
        (StageType.DayDungeon, true, true, false, false, true, false, false, false, false, null),
        (StageType.TestAzit, false, false, false, false, true, false, true, false, false, null),
        (StageType.ServerBattle, false, true, true, false, true, false, true, false, false, null),
        (StageType.PrivateAzit, false, true, true, false, true, false, true, false, false, null),
        (StageType.Server5WinBattle, false, true, true, false, true, false, true, false, false, null),
        (StageType.TestTower, false, true, false, false, true, false, false, false, false, PassiveArrayType.AddATK_TestTower),
        (StageType.GuildBoss, false, true, true, true, true, false, true, false, false, null),
        (StageType.RubyDungeon, false, true, false, false, true, false, false, false, false, null),
        (StageType.MaxDPSBattle, false, true, false, true, true, false, true, false, false, null),
        (StageType.AvgDPSBattle, false, true, false, true, true, false, true, false, false, null),
        (StageType.WorldBoss, false, true, true, true, true, false, true, false, false, null),
    ];

    [Fact]
    public void Every_stage_type_has_one_kind_with_the_parts_of_its_row()
    {
        // A type registered twice throws here, naming the type.
        var kinds = BattleKinds.Collect();
        var faults = new List<string>();
        foreach (var type in Enum.GetValues<StageType>())
        {
            if (kinds.Find(type) is not { } kind)
            {
                faults.Add(type + " has no battle kind; register one in an IBattleKinds class beside its mode");
                continue;
            }

            var row = Rows.Single(r => r.Type == type);
            Part(faults, type, "an opening request", row.Opening, kind.Opening is not null);
            Part(faults, type, "an end request", row.End, kind.End is not null);
            Part(faults, type, "a damage report", row.Report, kind.DamageReport is not null);
            Part(faults, type, "a time limit", row.Timed, kind.TimeLimit > 0f);
            Part(faults, type, "an enemy wave routine", row.Waves, kind.EnemySpawner is not null);
            Part(faults, type, "an opponent spawner", row.Opponents, kind.OpponentSpawner is not null);
            Part(faults, type, "the server's boss HP", row.ServerHP, kind.ServerBossHP);
            Part(faults, type, "an HP factor", row.HPFactor, kind.HPFactor is not null);
            Part(faults, type, "a monster level rule", row.Level, kind.MonsterLevel is not null);
            if (row.Passive != kind.AttackPassive)
            {
                faults.Add(type + " has the attack passive " + kind.AttackPassive + " instead of " + row.Passive);
            }
        }

        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    [Fact]
    public void A_second_kind_of_a_type_is_refused_and_the_tutorial_floor_keeps_its_own()
    {
        var kinds = BattleKinds.Collect();

        var error = Assert.Throws<InvalidOperationException>(() => kinds.Add(kinds.Of(StageType.Raid)));
        Assert.Contains("Raid", error.Message, StringComparison.Ordinal);
        var tutorial = kinds.Of(StageType.Normal, Stage.TutorialFloor);
        Assert.NotSame(kinds.Of(StageType.Normal), tutorial);
        Assert.Same(kinds.Of(StageType.Normal), kinds.Of(StageType.Normal, 1));
        Assert.Equal((null, 0f, true), (tutorial.End, tutorial.TimeLimit, tutorial.ShowsTimer));
    }

    private static void Part(List<string> faults, StageType type, string part, bool named, bool set)
    {
        if (named != set)
        {
            faults.Add(type + (named ? " lacks " : " should have no ") + part);
        }
    }
}
