/*
 * Tests whom BattleManager's searches pick and how the allies' front line limits and follows the
 * units. Each case places units by hand through Place, whose call order is also their order in the
 * pool, and then asks the battle directly without running frames. Target_searches covers single
 * targets, area hits and the multi-target count; the two facts after it cover GetFrontLineX, which
 * gives a unit its stopping point and may move the line, and UpdateFrontLine, which lets the line
 * fall or follow its unit over time.
 */
using System.Numerics;

namespace Client.Tests.Battle;

using Client.Battle;
using Client.Data;

/// <summary>
/// xUnit does not run classes of one collection in parallel, which keeps this class apart from the
/// others marked "Client".
/// </summary>
[Collection("Client")]
public sealed class TargetSearchTests : IDisposable
{
    private readonly BattleWorld _w = new();

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// Each text is both the case's name and a label in the switch below, so a new entry needs a
    /// matching label or it ends in the default branch and fails.
    /// </summary>
    public static TheoryData<string> Searches => new()
    {
        "ties go to the earlier unit",
        "an ally's skill reaches three times its range, an enemy's and every plain attack once",
        "ground distance ignores height, the 600 of the multi-target count does not",
        "WeekAlly is null at full HP and may return the master",
        "StrongEnemy never returns a unit of maximum HP 0",
        "princesses and pets are never targets",
        "None and unknown kinds give null",
        "area hits take the side the skill names and fill the caller's list",
    };

    [Theory]
    [MemberData(nameof(Searches))]
    public void Target_searches(string search)
    {
        var b = _w.Battle;
        switch (search)
        {
            case "ties go to the earlier unit":
                {
                    // The enemies stand at 200 and -200 with equal maximum HP, so distance,
                    // weakest and strongest all tie and only pool order decides.
                    var master = Place(true, ArmyType.Knight, 0, range: 300);
                    var first = Place(false, ArmyType.Knight, 200, maxHp: 50);
                    Place(false, ArmyType.Archer, -200, maxHp: 50);
                    Assert.Same(first, b.SerchTarget(SearchTargetType.Near, master, false));
                    Assert.Same(first, b.SerchTarget(SearchTargetType.WeekEnemy, master, false));
                    Assert.Same(first, b.SerchTarget(SearchTargetType.StrongEnemy, master, false));
                    break;
                }

            case "an ally's skill reaches three times its range, an enemy's and every plain attack once":
                {
                    // At 250 the enemy lies outside the range of 100 but inside three times that,
                    // 300. Only the ally's skill gets the longer reach.
                    var ally = Place(true, ArmyType.Archer, 0, range: 100);
                    var enemy = Place(false, ArmyType.Archer, 250, range: 100);
                    Assert.Same(enemy, b.SearchNearTarget(ally, true));
                    Assert.Null(b.SearchNearTarget(ally, false));
                    Assert.Null(b.SearchNearTarget(enemy, true));
                    break;
                }

            case "ground distance ignores height, the 600 of the multi-target count does not":
                {
                    var master = Place(true, ArmyType.Magician, 0, range: 300);
                    // 280 away along the ground is within the range of 300, but with the height
                    // the straight distance is about 754, beyond 600.
                    var high = Place(false, ArmyType.Knight, 280, y: 700);
                    Assert.Same(high, b.SearchNearTarget(master, false));
                    var skill = new SkillTable { m_MultiTargetType = 1, m_MultiTargetRange = 10 };
                    Assert.Equal([high], b.GetArrowNearUnits(Attack(master, skill), new Vector3(280, 0, 5), []));
                    Assert.Equal(0, b.GetMultiSkillTargetInEnemyCnt(master, skill));

                    // Without height the straight distance is about 297, so this unit is counted
                    // and the high one still is not.
                    Place(false, ArmyType.Knight, 280, z: 100);
                    Assert.Equal(1, b.GetMultiSkillTargetInEnemyCnt(master, skill));
                    break;
                }

            case "WeekAlly is null at full HP and may return the master":
                {
                    var master = Place(true, ArmyType.Healer, 0, range: 500);
                    var mate = Place(true, ArmyType.Knight, 100);
                    // The most wounded ally of all, but in another group, so it must not be
                    // chosen.
                    Place(true, ArmyType.Knight, 50, group: 1, hp: 10);
                    Assert.Null(b.SearchWeekAllyTarget(master, false));

                    // The master's share of 0.5 is below the mate's 0.8, so the healer picks
                    // itself.
                    master.m_CharStateValue.m_CurHP = 50;
                    mate.m_CharStateValue.m_CurHP = 80;
                    Assert.Same(master, b.SerchTarget(SearchTargetType.WeekAlly, master, false));
                    break;
                }

            case "StrongEnemy never returns a unit of maximum HP 0":
                {
                    var master = Place(true, ArmyType.Knight, 0, range: 500);
                    // Not marked dead, so only its maximum HP of 0 keeps it from being picked.
                    Place(false, ArmyType.Knight, 100, hp: 0, maxHp: 0);
                    Assert.Null(b.SearchStrongTarget(master, false));
                    var real = Place(false, ArmyType.Knight, 300, maxHp: 10);
                    Assert.Same(real, b.SearchStrongTarget(master, false));
                    break;
                }

            case "princesses and pets are never targets":
                {
                    var master = Place(true, ArmyType.Knight, 0, range: 500);
                    // The princess, the pet and the dead knight are nearer than the healer at 400,
                    // and the first two have less maximum HP, so Near or WeekEnemy would pick one
                    // of them if it were a candidate.
                    Place(false, ArmyType.Princess, 10, maxHp: 1);
                    Place(false, ArmyType.Pet, 20, maxHp: 1);
                    Place(false, ArmyType.Knight, 30, dead: true);
                    var fighter = Place(false, ArmyType.Healer, 400, maxHp: 1000);
                    Assert.All(
                        new[] { SearchTargetType.Near, SearchTargetType.WeekEnemy, SearchTargetType.StrongEnemy },
                        t => Assert.Same(fighter, b.SerchTarget(t, master, false)));
                    // Type 2 takes both sides, and the master itself is among the hits.
                    var everyone = new SkillTable { m_MultiTargetType = 2, m_MultiTargetRange = 1000 };
                    Assert.Equal([master, fighter], b.GetArrowNearUnits(Attack(master, everyone), Vector3.Zero, []));
                    break;
                }

            case "None and unknown kinds give null":
                {
                    var master = Place(true, ArmyType.Knight, 0, range: 500);
                    // An enemy within reach, so the nulls below come from the kind of search and
                    // not from an empty field.
                    Place(false, ArmyType.Knight, 100);
                    Assert.Null(b.SerchTarget(SearchTargetType.None, master, true));
                    Assert.Null(b.SerchTarget((SearchTargetType)7, master, true));
                    break;
                }

            case "area hits take the side the skill names and fill the caller's list":
                {
                    var master = Place(true, ArmyType.Magician, 0);
                    var mate = Place(true, ArmyType.Knight, 40);
                    var foe = Place(false, ArmyType.Knight, 60);
                    Place(false, ArmyType.Knight, 200);
                    // The list starts with a unit that does not belong in the result, which shows
                    // that the call empties it before filling it.
                    List<Heron> hits = [mate];
                    Assert.Same(hits, b.GetArrowNearUnits(Attack(master, new SkillTable { m_MultiTargetType = 1, m_MultiTargetRange = 100 }), Vector3.Zero, hits));
                    Assert.Equal([foe], hits);

                    // A search made while walking the result writes into its own list and leaves this one alone.
                    List<Heron> inner = [];
                    // Writing to the list being walked would make the foreach throw, so the inner
                    // search must touch only its own list.
                    foreach (var _ in hits)
                    {
                        b.GetArrowNearUnits(Attack(master, new SkillTable { m_MultiTargetType = 0, m_MultiTargetRange = 100 }), Vector3.Zero, inner);
                    }

                    Assert.Equal([foe], hits);
                    Assert.Equal([master, mate], inner);
                    // An attack without a skill gives an empty result, even though the list passed
                    // in held two units.
                    Assert.Empty(b.GetArrowNearUnits(new AttackData { m_MasterHeron = master }, Vector3.Zero, inner));
                    break;
                }

            default:
                // Reached by a text in Searches that has no label here, so a misspelt case fails
                // instead of passing untested.
                Assert.Fail("no search " + search);
                break;
        }
    }

    [Fact]
    public void Units_stop_short_of_what_stands_ahead_and_allies_carry_the_line_forward()
    {
        var b = _w.Battle;
        b.m_fCurAllyFrontLine = 100f;
        var archer = Place(true, ArmyType.Archer, 0);
        var enemyKnight = Place(false, ArmyType.Knight, 2000);

        // No enemy within 700: an archer stops at the line + 450, an enemy knight at the line - 600 when no ally is ahead.
        Place(true, ArmyType.Healer, -2000, dead: true);
        Assert.Equal(100f + 450f, b.GetFrontLineX(archer));
        // Takes the archer far away, so that no living ally near the enemy knight limits its stop.
        archer.SceneObject.LocalPosition = new Vector3(-2000, 0, 0);
        Assert.Equal(100f - 600f, b.GetFrontLineX(enemyKnight));

        // A nearer own knight stops the archer 250 short of it; a knight is no obstacle for another knight.
        archer.SceneObject.LocalPosition = Vector3.Zero;
        var knight = Place(true, ArmyType.Knight, 300);
        // 300 - 250 = 50 is nearer than the 550 the line allows, so the knight decides.
        Assert.Equal(50f, b.GetFrontLineX(archer));
        Assert.Equal(100f + 600f, b.GetFrontLineX(Place(true, ArmyType.Knight, 50)));
        // The knight at 300 is already beyond the line of 100, but the line moves only when that
        // unit itself asks for its stop.
        Assert.Null(b.m_CurFrontLineHeron);

        // An ally beyond the line takes it; an enemy never moves it.
        Assert.Equal(100f + 600f, b.GetFrontLineX(knight));
        Assert.Same(knight, b.m_CurFrontLineHeron);
        Assert.Equal(300f, b.m_fCurAllyFrontLine);
        enemyKnight.SceneObject.LocalPosition = new Vector3(5000, 0, 0);
        b.GetFrontLineX(enemyKnight);
        Assert.Equal(300f, b.m_fCurAllyFrontLine);
    }

    [Fact]
    public void The_line_falls_at_most_1000_a_second_follows_its_unit_and_passes_to_another_when_it_dies()
    {
        var b = _w.Battle;
        var back = Place(true, ArmyType.Archer, 150);
        var front = Place(true, ArmyType.Knight, 400);
        Place(false, ArmyType.Knight, 5000);
        // Without a front unit the line just falls, here by 1000 * 0.1 = 100, even though two
        // allies stand beyond it.
        b.UpdateFrontLine(0.1f);
        Assert.Equal(-100f, b.m_fCurAllyFrontLine);
        Assert.Null(b.m_CurFrontLineHeron);

        b.m_CurFrontLineHeron = front;
        b.m_fCurAllyFrontLine = 400f;
        // Going forward the line has no speed limit: it jumps the 50 to its unit in one frame.
        front.SceneObject.LocalPosition = new Vector3(450, 0, 0);
        b.UpdateFrontLine(1f / 30f);
        Assert.Equal(450f, b.m_fCurAllyFrontLine);

        front.SceneObject.LocalPosition = new Vector3(300, 0, 0);
        // The unit went back 150, but 0.05 s allows only 50, so the line stops at 400.
        b.UpdateFrontLine(0.05f);
        Assert.Equal(400f, b.m_fCurAllyFrontLine);

        // The dead front unit hands the line to the last ally in pool order that would walk beyond it.
        front.m_isDie = true;
        b.m_fCurAllyFrontLine = 0f;
        b.UpdateFrontLine(0.1f);
        Assert.Same(back, b.m_CurFrontLineHeron);
        Assert.Equal(-100f, b.m_fCurAllyFrontLine);

        // The line it keeps is the one it had; the next frame brings it up to the new unit.
        b.UpdateFrontLine(0f);
        Assert.Equal(150f, b.m_fCurAllyFrontLine);
    }

    private static AttackData Attack(Heron master, SkillTable skill) => new() { m_MasterHeron = master, m_pSKT = skill };

    /// <summary>
    /// Takes the next unit from the pool and puts it in place. The defaults make a living unit of
    /// group 0 at full HP with a range of 0, so a unit that is to search for targets needs a range
    /// of its own.
    /// </summary>
    private Heron Place(bool ally, ArmyType army, float x, float y = 0, float z = 0, int group = 0, double hp = 100, double maxHp = 100, bool dead = false, float range = 0)
    {
        var unit = _w.Unit(ally, army, group, hp, maxHp, dead);
        unit.SceneObject.LocalPosition = new Vector3(x, y, z);
        unit.m_CharStateValue.m_CurAttackRange = range;
        return unit;
    }
}
