/*
 * Compares the battle kinds that BattleKinds.Collect gathers with the expected rows that
 * reflection finds in this test assembly. For each StageType the test looks up one kind and one
 * row, and Part turns each difference into a sentence in a shared list. The list is asserted once
 * at the end, so a single run reports the faults of all types. A second test covers duplicate
 * registration and the tutorial floor's separate kind.
 */
namespace Client.Tests.Stage;

using Client.Data;
using Client.Stage;

/// <summary>Every battle kind is registered once, with the parts its row of the room's kind table names and no others.</summary>
public sealed class BattleKindTableTests
{
    // The rows stand beside each mode's tests (IBattleKindRows); every class of them is collected.
    private static readonly BattleKindRow[] Rows =
    [
        .. typeof(BattleKindTableTests).Assembly.GetTypes()
            .Where(t => t.IsClass && typeof(IBattleKindRows).IsAssignableFrom(t))
            .SelectMany(t => ((IBattleKindRows)Activator.CreateInstance(t)!).Rows),
    ];

    [Fact]
    public void Every_stage_type_has_one_kind_with_the_parts_of_its_row()
    {
        // A type registered twice throws here, naming the type.
        var kinds = BattleKinds.Collect();
        var faults = new List<string>();
        foreach (var type in Enum.GetValues<StageType>())
        {
            // Without a kind there is nothing to compare, so the type is noted and the loop goes
            // on to the next one.
            if (kinds.Find(type) is not { } kind)
            {
                faults.Add(type + " has no battle kind; register one in an IBattleKinds class beside its mode");
                continue;
            }

            // Both 0 and 2 rows are faults: a missing row would leave the kind unchecked, and a
            // second could contradict the first.
            var rows = Rows.Where(r => r.Type == type).ToList();
            if (rows.Count != 1)
            {
                faults.Add(type + " has " + rows.Count + " rows of the kind table instead of one; file its row beside its mode's tests");
                continue;
            }

            var row = rows[0];
            Part(faults, type, "an opening request", row.Opening, kind.Opening is not null);
            Part(faults, type, "an end request", row.End, kind.End is not null);
            Part(faults, type, "a damage report", row.Report, kind.DamageReport is not null);
            // A limit of 0 counts as having none, so only a positive one has to be named in the
            // row.
            Part(faults, type, "a time limit", row.Timed, kind.TimeLimit > 0f);
            Part(faults, type, "an enemy wave routine", row.Waves, kind.EnemySpawner is not null);
            Part(faults, type, "an opponent spawner", row.Opponents, kind.OpponentSpawner is not null);
            Part(faults, type, "the server's boss HP", row.ServerHP, kind.ServerBossHP);
            Part(faults, type, "an HP factor", row.HPFactor, kind.HPFactor is not null);
            Part(faults, type, "a monster level rule", row.Level, kind.MonsterLevel is not null);
            Part(faults, type, "a result window", row.Result, kind.ResultWindow is not null);
            // This check uses no row: the kind itself must have both a hub tab and a hub window,
            // or neither.
            Part(faults, type, "the hub's mode window of its tab", kind.HubTab is not null, kind.HubWindow is not null);
            // Both sides are nullable, so a row that names no passive demands that the kind has
            // none.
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

        // Adding the kind already registered for Raid is enough to collide, because the type
        // decides and not the object.
        var error = Assert.Throws<InvalidOperationException>(() => kinds.Add(kinds.Of(StageType.Raid)));
        Assert.Contains("Raid", error.Message, StringComparison.Ordinal);
        var tutorial = kinds.Of(StageType.Normal, Stage.TutorialFloor);
        Assert.NotSame(kinds.Of(StageType.Normal), tutorial);
        // Floor 1 of a normal stage falls back to the general kind; only the tutorial floor gets a
        // different object.
        Assert.Same(kinds.Of(StageType.Normal), kinds.Of(StageType.Normal, 1));
        // The tutorial shows its timer although its limit is 0, so the timer's display cannot be
        // derived from the limit.
        Assert.Equal((null, 0f, true), (tutorial.End, tutorial.TimeLimit, tutorial.ShowsTimer));
    }

    private static void Part(List<string> faults, StageType type, string part, bool named, bool set)
    {
        // Differences count in both directions: a part named but not set reads like "Raid lacks an
        // end request", and a part set but not named is reported too.
        if (named != set)
        {
            faults.Add(type + (named ? " lacks " : " should have no ") + part);
        }
    }
}
