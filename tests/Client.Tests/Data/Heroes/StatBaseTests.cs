/*
 * Checks the attack, HP, range, speed and level that a stat block is filled with, against numbers
 * worked out by hand. Each test makes a unit record through HeroWorld, sets the room, battle or
 * Main fields that decide its level or scale, and then reads the block that HeroWorld.Stats
 * returns. Those fields have to be set before the Stats call, because the fill reads them. xUnit
 * makes a new instance for each test case, so each starts with its own HeroWorld, but the Main
 * fields are static; the shared collection keeps its tests from running in parallel.
 */
namespace Client.Tests.Data.Heroes;

using Client.Data;
using Client.Lobby;
using Client.Lobby.Party;
using Client.Modes.Dungeons;
using Client.Modes.Dungeons.Raid;
using Client.Stage;

/// <summary>
/// Base stats worked by hand from the shipped tables: the level row gives 2.5 x level, the hero row the class,
/// and monsters, bosses, the tutorial, elite stages and duels scale them.
/// </summary>
[Collection("Client")]
public sealed class StatBaseTests : IDisposable
{
    private readonly HeroWorld _w = new();

    public void Dispose() => _w.Dispose();

    [Fact]
    public void A_knight_takes_its_values_from_its_level_and_enchant_level()
    {
        var knight = _w.Unit(1, unique: 7, level: 150, grade: 3);
        // Enchant levels only move the table row that is read, 20 rows each; the reported level
        // stays 150.
        knight.m_EnchantLevel = 5;
        // The option code names the archer, yet it raises this knight: a unit's own options are
        // not filtered by class.
        knight.m_BuffIndex = [(int)BuffArrayType.ArcherAddATK, -1, -1, -1];
        knight.m_BuffValue = [7, 0, 0, 0];

        var s = HeroWorld.Stats(knight);

        // Level 150 + 5 x 20 = row 250: 625 attack and 6250 HP before the class factors 0.5 and 3.
        Assert.Equal(150, s.m_SettingCharLevel);
        Assert.Equal(312.5, s.m_DefaultNormalAttackStr);
        // 312.5 + 312.5 x 0.01 x 7 is 334.375; the expected value is slightly lower because the
        // 0.01 is a single-precision number widened to double.
        Assert.Equal(334.37499951105565, s.m_CurNormalAttackStr);
        Assert.Equal(18750, s.m_DefaultHP);
        Assert.Equal(18750, s.m_BuffDefaultHP);
        Assert.Equal((260f, 0.25f, 300f, 10f, 2f), (s.m_CurAttackRange, s.m_CurAttackInterval, s.m_CurMoveSpeed, s.m_CurCriticalPercent, s.m_fCurCriDamUp));

        // Skill 3 (multiple 3) of a default grade 3 row, and its mana: 0.375 x 3 + 30 / 30 + 10 + 30, rounded.
        Assert.Equal(4.2f, s.m_CurSkillAttackMultiple);
        Assert.Equal(3f, s.m_DefaultSkillAttackMultiple);
        // The sum is 1.125 + 1 + 10 + 30 = 42.125, which rounds down to 42.
        Assert.Equal(42f, s.m_CurSkillNeedMP);
        Assert.Equal(2f, s.m_CurSkillCoolTime);
    }

    /// <summary>
    /// Level 100 without enchant levels reads row 100, 250 attack and 2500 HP, so the attack and hp
    /// arguments are bare class factors: the archer's 8 and 2 give 2000 and 5000.
    /// </summary>
    [Theory]
    [InlineData(ArmyType.Archer, 3, 1200f, 1.4f, 8.0, 2.0, 300f)]
    [InlineData(ArmyType.Magician, 5, 600f, 2.5f, 7.0, 1.0, 300f)]
    [InlineData(ArmyType.Healer, 7, 600f, 2.0f, 2.0, 1.0, 300f)]
    [InlineData(ArmyType.Princess, 9, 500f, 2.0f, 2.25, 1.0, 300f)]
    [InlineData(ArmyType.Pet, 10, 500f, 1.0f, 2.25, 1.0, 300f)]
    [InlineData(ArmyType.Pavrodel, 12, 260f, 0.25f, 0.25, 6.0, 330f)]
    public void Every_class_has_its_factors(ArmyType army, int charIndex, float range, float interval, double attack, double hp, float speed)
    {
        var s = HeroWorld.Stats(_w.Unit(charIndex, level: 100));
        // Checks the hero row first, so that a hero moved to another class in the table fails here
        // and not on a factor.
        Assert.Equal(army, (ArmyType)s.m_pCharInvenData!.pCHT!.m_ArmyType);
        Assert.Equal((range, interval, 250 * attack, 2500 * hp, speed), (s.m_DefaultAttackRange, s.m_DefaultAttackInterval, s.m_DefaultNormalAttackStr, s.m_DefaultHP, s.m_DefaultMoveSpeed));
    }

    [Fact]
    public void A_hero_level_comes_from_its_experience_whatever_the_battle()
    {
        // The raid boss level of 700 is a decoy: on a raid stage a monster would take it, but a
        // hero must not.
        _w.Room.m_StageType = StageType.Raid;
        Main.m_DefenseTownWindow = new DefenseTownWindow { m_CurRaidBossTable = new RaidBossTable { m_BossLevel = 700 } };
        var hero = _w.Unit(3, level: 42);
        Assert.Equal(42, HeroWorld.Stats(hero).m_SettingCharLevel);
        // The fill leaves a hero's experience as it was, whereas it overwrites a monster's.
        Assert.Equal(_w.ExpOf(42), hero.m_CurExp);
    }

    [Fact]
    public void Monsters_scale_with_the_stage_level_and_the_end_line_boss_doubles()
    {
        _w.Room.m_CurSST = new StageStateTable { m_Floor = 12, m_iMonsterLevel = 100 };

        // No skill: level 100; the record's experience becomes the start of 101, so L = 252.5; f = 1, k = 0.25.
        var plain = Monster(1001);
        var s = HeroWorld.Stats(plain, ally: false, endLine: true);
        // Passing endLine is not enough to make a boss: this monster has no fourth skill, so the
        // flag stays off and nothing doubles.
        Assert.Equal((100, false), (s.m_SettingCharLevel, s.m_isEndLineBoss));
        Assert.Equal(_w.ExpOf(101), plain.m_CurExp);
        // The scale is f = level / 100 and k = 0.25. Attack is L x 7 x k x f, here 252.5 x 1.75 =
        // 441.875; HP is 10 x L x k x f to the fourth power, here 2525 x 0.25 = 631.25.
        Assert.Equal((441.875, 631.25, 2f), (s.m_DefaultNormalAttackStr, s.m_DefaultHP, s.m_DefaultAttackInterval));
        Assert.Equal((260f, 300f), (s.m_DefaultAttackRange, s.m_DefaultMoveSpeed));

        var boss = HeroWorld.Stats(SkilledMonster(), ally: false, endLine: true);
        Assert.Equal((100, true), (boss.m_SettingCharLevel, boss.m_isEndLineBoss));
        Assert.Equal((883.75, 1262.5), (boss.m_DefaultNormalAttackStr, boss.m_DefaultHP));

        // Off the end line: level 101, f = 1.01 and the factors in single precision.
        var line = HeroWorld.Stats(SkilledMonster(), ally: false);
        Assert.Equal((101, false), (line.m_SettingCharLevel, line.m_isEndLineBoss));
        // Row 102 gives L = 255, so attack is 255 x 1.75 x 1.01 = 450.7125 and HP is 2550 x 0.25 x
        // 1.01 to the fourth = 663.385, apart from rounding.
        Assert.Equal((450.71249574422836, 663.385047018528), (line.m_DefaultNormalAttackStr, line.m_DefaultHP));
    }

    [Fact]
    public void The_tutorial_boss_is_level_57_with_22_times_the_attack_and_10000_times_the_HP()
    {
        _w.Room.m_CurSST = _w.Tables.Find_SST_Table(CharStateValue.TutorialFloor);
        // The tutorial's own stage row says level 1, so the boss's 57 below cannot come from the
        // stage table.
        Assert.Equal(1, _w.Room.m_CurSST!.m_iMonsterLevel);

        // Level 57 as a knight: row 58 gives 145, so 145 x 0.5 x 22 and 1450 x 3 x 10000.
        var boss = HeroWorld.Stats(SkilledMonster(), ally: false, endLine: true);
        Assert.Equal((57, true), (boss.m_SettingCharLevel, boss.m_isEndLineBoss));
        Assert.Equal((1595.0, 43500000.0), (boss.m_DefaultNormalAttackStr, boss.m_DefaultHP));

        // The other monsters keep their class values: level 1 (row 2: 5) as a knight.
        var other = HeroWorld.Stats(Monster(1001), ally: false);
        Assert.Equal((1, 2.5, 150.0, 0.25f), (other.m_SettingCharLevel, other.m_DefaultNormalAttackStr, other.m_DefaultHP, other.m_DefaultAttackInterval));

        var princess = HeroWorld.Stats(Monster(1001, ArmyType.Princess), ally: false);
        // Row 2 gives 5 attack, and 5 x 2.25 = 11.25 for the class; the expected 2.8125 is a
        // quarter of that, while HP keeps its full 50 x 1.
        Assert.Equal((2.8125, 150.0 / 3, 285f, 500f, 2f), (princess.m_DefaultNormalAttackStr, princess.m_DefaultHP, princess.m_DefaultMoveSpeed, princess.m_DefaultAttackRange, princess.m_DefaultAttackInterval));
    }

    /// <summary>
    /// The level feeds the same scale as on other stages: 329 reads row 330, L = 825, and 825 x
    /// 1.75 x 3.29 = 4749.94. With both flags set the level is 5 higher, and 837.5 x 1.75 x 3.34 =
    /// 4895.19.
    /// </summary>
    [Theory]
    [InlineData(false, 329, 4749.937444925308, 241644.83642578125)]
    [InlineData(true, 334, 4895.187374204397, 260561.74993515015)]
    public void An_elite_stage_adds_nine_tenths_of_its_level_and_the_extra_300(bool alsoElite, int level, double attack, double hp)
    {
        _w.Room.m_CurSST = new StageStateTable { m_Floor = 3, m_iMonsterLevel = 10 };
        _w.Room.m_isEliteNormalDungeon = true;
        _w.Room.m_isEliteDungeon = alsoElite;
        // The expected levels rest on this battle value, so a change to it fails here first.
        Assert.Equal(300, _w.Battle.m_EleteDungeonAddLevel);

        var s = HeroWorld.Stats(Monster(1002), ally: false);

        Assert.Equal(level, s.m_SettingCharLevel);
        Assert.Equal((attack, hp), (s.m_DefaultNormalAttackStr, s.m_DefaultHP));
    }

    [Fact]
    public void The_stage_level_comes_from_the_party_window_raid_boss_or_infinity_boss()
    {
        // The room's own level of 5 stays set throughout, so each other level below shows which
        // source replaced it.
        _w.Room.m_CurSST = new StageStateTable { m_Floor = 3, m_iMonsterLevel = 5 };
        var party = new DeckWindowManager { m_isVisible = true, m_pSST = new StageStateTable { m_iMonsterLevel = 100 } };
        Main.m_DeckWindowManager = party;
        Assert.Equal(100, HeroWorld.Stats(Monster(1001), false).m_SettingCharLevel);
        // The window counts only while it is visible: its table is still set, yet the level falls
        // back to the room's 5.
        party.m_isVisible = false;
        Assert.Equal(5, HeroWorld.Stats(Monster(1001), false).m_SettingCharLevel);

        _w.Room.m_StageType = StageType.Raid;
        Main.m_DefenseTownWindow = new DefenseTownWindow { m_CurRaidBossTable = new RaidBossTable { m_BossLevel = 250 } };
        Assert.Equal(250, HeroWorld.Stats(Monster(1001), false).m_SettingCharLevel);

        _w.Room.m_StageType = StageType.InfinityDungeon;
        var infinity = new InfinityDungeonWindow();
        infinity.m_InfinityDungeonBossData.m_iLastKillBossLevel = 80;
        Main.m_InfinityDungeonWindow = infinity;
        // The raid boss table is still set at 250, so it is the stage type that picks the window;
        // a last kill at level 80 gives 81 here.
        Assert.Equal(81, HeroWorld.Stats(SkilledMonster(), false).m_SettingCharLevel);
    }

    [Fact]
    public void A_monster_past_the_level_table_scales_by_its_level_on_the_top_row()
    {
        _w.Room.m_CurSST = new StageStateTable { m_Floor = 3, m_iMonsterLevel = 2000 };
        var monster = Monster(1001);
        var s = HeroWorld.Stats(monster, ally: false);
        Assert.Equal(2000, s.m_SettingCharLevel);
        Assert.Equal(9793000 + 14000, monster.m_CurExp);
        // The top row holds 3500 attack and 35000 HP, but the scale still uses level 2000, so f =
        // 20: attack takes 7 x 0.25 x 20 = 7 x 5, and HP takes 0.25 x 20 to the fourth = 40000.
        Assert.Equal((3500 * 7 * 5.0, 35000 * 40000.0), (s.m_DefaultNormalAttackStr, s.m_DefaultHP));
    }

    [Fact]
    public void Duels_multiply_HP_and_shared_bosses_take_the_server_HP()
    {
        // The left factors are the class HP at level 100: 2500 x 3 for the knight, x 2 for the
        // archer, x 1 for the magician. The knight is then multiplied by 30, the other two by 100.
        _w.Room.m_StageType = StageType.PVP;
        Assert.Equal(7500 * 30, HeroWorld.Stats(_w.Unit(1, level: 100)).m_DefaultHP);
        Assert.Equal(5000 * 100, HeroWorld.Stats(_w.Unit(3, level: 100)).m_DefaultHP);
        _w.Room.m_StageType = StageType.LogBridge;
        Assert.Equal(2500 * 100, HeroWorld.Stats(_w.Unit(5, level: 100)).m_DefaultHP);

        _w.Room.m_StageType = StageType.WorldBoss;
        _w.Room.m_CurSST = new StageStateTable { m_Floor = 3, m_iMonsterLevel = 100 };
        _w.Battle.m_ClientStageStartInfo.m_RaidBossMaxHP = 987654321.5;
        var boss = HeroWorld.Stats(SkilledMonster(), ally: false, endLine: true);
        Assert.Equal(987654321.5, boss.m_DefaultHP);
        Assert.Equal(987654321.5, boss.m_BuffDefaultHP);
        // On the same stage a monster that does not become the end-line boss keeps its table HP
        // and ignores the server's value.
        Assert.Equal(631.25, HeroWorld.Stats(Monster(1001), ally: false, endLine: true).m_DefaultHP);
    }

    [Fact]
    public void Filling_again_gives_the_same_block_and_a_record_without_its_row_gives_zeros()
    {
        var hero = _w.Unit(7, level: 321);
        var block = HeroWorld.Stats(hero);
        var first = (block.m_CurNormalAttackStr, block.m_BuffDefaultHP, block.m_CurSkillNeedMP, block.m_CurSkillAttackMultiple);
        // Refills the block in place; a bonus added onto the previous result instead of onto a
        // fresh base would show up here.
        block.SetDefaultState(hero, true, 0, false);
        Assert.Equal(first, (block.m_CurNormalAttackStr, block.m_BuffDefaultHP, block.m_CurSkillNeedMP, block.m_CurSkillAttackMultiple));

        // The block still holds the hero's numbers, so the zeros prove that a failed row lookup
        // clears them. The failure is logged and not thrown.
        block.SetDefaultState(new CharInvenData { m_CharIndex = 4242 }, true, 0, false);
        Assert.Equal((0d, 0d, 0f), (block.m_CurNormalAttackStr, block.m_BuffDefaultHP, block.m_CurSkillNeedMP));
        Assert.Contains(_w.Log.Lines, l => l.Message.Contains("hero 4242 has no hero-table row", StringComparison.Ordinal));
    }

    /// <summary>
    /// Without an army the unit keeps its shipped row. With one it gets a new row whose fourth
    /// skill is -1, so it cannot become an end-line boss; editing the loaded row instead would also
    /// change it for whatever else reads that row.
    /// </summary>
    private CharInvenData Monster(int charIndex, ArmyType? army = null)
    {
        var unit = _w.Unit(charIndex);
        if (army is { } a)
        {
            unit.pCHT = new CharTable { m_Index = charIndex, m_isMonster = 1, m_ArmyType = (int)a, m_SkillIndexs = [19, -1, -1, -1], m_PassiveIndex = -1 };
        }

        return unit;
    }

    // The shipped monsters have no fourth skill; the tutorial replaces its end-line boss by one that has.
    private CharInvenData SkilledMonster()
    {
        var unit = _w.Unit(1001);
        // The fourth entry is what lets endLine turn this unit into a boss, and army type 0 gives
        // it the knight's factors in the tutorial.
        unit.pCHT = new CharTable { m_Index = 1001, m_DefaultGrade = 1, m_isMonster = 1, m_ArmyType = 0, m_SkillIndexs = [19, -1, -1, 19], m_PassiveIndex = -1 };
        return unit;
    }
}
