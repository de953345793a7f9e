/*
 * Checks which counters move when a unit dies or a boss skill is cancelled. The constructor puts
 * an achievement table, an achievement window and a quest window where battle code finds them
 * through Main. Each test then deals damage on CombatWorld units and reads the counts back from
 * the table rows and the quest window.
 */
namespace Client.Tests.Battle.Combat;

using Client.Battle;
using Client.Data;
using Client.Social.Rewards;

/// <summary>
/// The counters a battle raises for the achievement upload and the lobby badge: deaths by who dies (types 9, 3
/// and 4), monsters killed and boss skills cancelled for the daily quests.
/// </summary>
[Collection("Client")]
public sealed class BattleCounterTests : IDisposable
{
    private const int Hero = 157, Monster = 128, Boss = 155;

    private readonly CombatWorld _w = new();
    private readonly QuestWindow _quests;

    public BattleCounterTests()
    {
        // Twenty blank rows replace the shipped ones, each with an index equal to its position, so
        // any count above 0 comes from the test itself.
        _w.Tables.m_ACV = [.. Enumerable.Range(0, 20).Select(i => new AchievementTable { index = i })];
        Main.m_AchievementListWindow = _w.Engine.Scene.CreateObject("Achievements").AddComponent<AchievementListWindow>();
        _quests = Main.m_QuestWindow = _w.Engine.Scene.CreateObject("Quests").AddComponent<QuestWindow>();
    }

    public void Dispose() => _w.Dispose();

    /// <summary>
    /// A null achievement means that no row may be raised. Only the player's own group counts for
    /// allies, and only monsters count on the enemy side.
    /// </summary>
    public static TheoryData<string, int, bool, int, bool, int?, int> Deaths => new()
    {
        // who, hero row, ally, group, end line, achievement raised, monsters killed
        { "own party hero", Hero, true, 0, false, 9, 0 },
        { "friend's party hero", Hero, true, 1, false, null, 0 },
        { "enemy hero", Hero, false, 4, false, null, 0 },
        { "enemy monster", Monster, false, 4, false, 3, 1 },
        { "enemy end-line boss", Boss, false, 4, true, 4, 1 },
    };

    [Theory]
    [MemberData(nameof(Deaths))]
    public void A_death_raises_the_counter_of_who_died(string who, int row, bool ally, int group, bool endLine, int? achievement, int kills)
    {
        var unit = _w.Fighter(row, ally, x: 100, group: group, endLine: endLine, hp: 50);
        // Guards the test data: the hero row must not be a monster, and the other two must be.
        Assert.Equal(row != Hero, unit.m_pCharInvenData!.pCHT!.m_isMonster == 1);

        // 50 HP less 60 goes below zero, so this single call kills the unit.
        unit.AddHP(-60);

        // All raised rows are collected, so a wrong extra counter fails the test just as a missing
        // one does.
        var raised = _w.Tables.m_ACV!.Where(a => a!.m_CurCnt > 0).Select(a => (int?)a!.index).ToList();
        Assert.True(unit.m_isDie, who);
        Assert.Equal(achievement is { } type ? [type] : [], raised);
        Assert.Equal(kills, _quests.m_KillMonsterCnt);
    }

    [Fact]
    public void A_skill_hit_that_cancels_a_boss_skill_counts_one_cancel()
    {
        var row = CombatWorld.Shot();
        var hero = _w.Fighter(Hero, ally: true, x: 0, hp: 1000);
        var boss = _w.Fighter(Boss, ally: false, x: 300, endLine: true, hp: 1000);
        // The boss is not using a skill yet, so the same kind of hit has nothing to cancel and the
        // count stays 0.
        boss.AddDamage(CombatWorld.Attack(hero, boss, row, 10, skill: true), boss, 0);
        Assert.Equal(0, _quests.m_BossSkillCancelCnt);

        // Both values are needed to put the boss in the middle of its skill: the skill slot is
        // chosen and an attack is running. Its 1000 HP outlast two hits of 10, so the count comes
        // from the cancel and not from a death.
        boss.m_iCurSkillArrayIndex = Heron.SkillSlot;
        boss.m_isAttcking = true;
        boss.AddDamage(CombatWorld.Attack(hero, boss, row, 10, skill: true), boss, 0);

        Assert.Equal(1, _quests.m_BossSkillCancelCnt);
    }
}
