/*
 * Checks the rules CharacterManager derives from the level table m_LVT. A hero stores only
 * experience; its level is the last row in table order whose m_iMinExp is reached. That row feeds
 * the experience bar, and the level plus enchant selects the row for base attack and HP. The grade
 * limits how much experience battles can add. Some tests replace rows or the whole table to show
 * that the rules read it live and cope with gaps or none at all.
 */
namespace Client.Tests.Data.Heroes;

using Client.Data;

/// <summary>Level from experience, the grade cap, the experience bar and the level rows of base attack and HP.</summary>
[Collection("Client")]
public sealed class LevelRuleTests : IDisposable
{
    private readonly HeroWorld _w = new();

    private CharacterManager Heroes => _w.Heroes;

    public void Dispose() => _w.Dispose();

    [Fact]
    public void Level_is_the_last_level_whose_start_experience_is_reached()
    {
        // Level 57 starts at 15960, so one point less is still 56. Experience past the last row
        // stays at 1400, and below the first row GetLevel answers 1 although GetLVT finds no row.
        Assert.Equal(1, Heroes.GetLevel(0));
        Assert.Equal(57, Heroes.GetLevel(15960));
        Assert.Equal(56, Heroes.GetLevel(15959));
        Assert.Equal(1400, Heroes.GetLevel(int.MaxValue));
        Assert.Equal(1, Heroes.GetLevel(-5));
        Assert.Null(Heroes.GetLVT(-5));
        Assert.Same(_w.Tables.Find_LVT_Table(57), Heroes.GetLVT(16000));
    }

    [Fact]
    public void A_row_of_the_level_table_replaced_in_place_is_read_by_the_rules_at_once()
    {
        var table = _w.Tables.m_LVT!;
        // The level is asked once before the swap, so anything remembered from that lookup would
        // show up as a stale answer below.
        Assert.Equal(57, Heroes.GetLevel(16000));
        var i = Array.IndexOf(table, _w.Tables.Find_LVT_Table(57));
        var old = table[i]!;
        table[i] = new CharLevelTable { m_iLevel = 57, m_iMinExp = old.m_iMinExp, m_iNextLevelNeedExp = 4000, m_faabb = 1.5 };

        Assert.Same(_w.Tables.Find_LVT_Table(57), Heroes.GetLVT(16000));
        Assert.Equal(4000, Heroes.GetCurLevelMaxExpValue(16000));
        Assert.Equal(1.5, Heroes.GetLevelAttackStr(new CharInvenData { m_CurExp = old.m_iMinExp }));
        table[i] = old;
    }

    [Fact]
    public void A_grade_caps_the_level_at_grade_times_100()
    {
        // Grade 3 caps at level 300, which starts at 448500. The cap is the start of that level,
        // so the bar reads 0 there, and one point less is not yet the maximum.
        var cap = Heroes.GetThisGardeMaxExp(3);
        Assert.Equal(448500, cap);
        var hero = new CharInvenData { m_CurGrade = 3, m_CurExp = cap };
        Assert.Equal(300, Heroes.GetLevel(cap));
        Assert.Equal(0f, Heroes.GetExpGauge(cap));
        Assert.True(Heroes.isMaxLevel(hero));
        hero.m_CurExp = cap - 1;
        Assert.False(Heroes.isMaxLevel(hero));

        Assert.Equal(_w.ExpOf(1400), Heroes.GetThisGardeMaxExp(14));
        // Grade 20 would mean level 2000, past the table, so the last level 1400 is used. Grade 0
        // has no row and gives NoCapExp.
        Assert.Equal(_w.ExpOf(1400), Heroes.GetThisGardeMaxExp(20));
        Assert.Equal(CharacterManager.NoCapExp, Heroes.GetThisGardeMaxExp(0));
    }

    [Fact]
    public void Experience_bar_counts_within_the_current_level()
    {
        // 49500 is the start of a level that needs 1000 points, so 250 more fill a quarter of the
        // bar.
        var exp = 49500 + 250;
        Assert.Equal(0.25f, Heroes.GetExpGauge(exp));
        Assert.Equal(1000, Heroes.GetCurLevelMaxExpValue(exp));
        Assert.Equal(250, Heroes.GetCurLevelExpValue(exp));
    }

    /// <summary>
    /// Level 150 with 5 enchants reads the row of 150 + 5 * 20 = 250, which holds 625. The sum
    /// stops at the last row: 1395 + 20 still reads 1400. HP is ten times the attack.
    /// </summary>
    [Theory]
    [InlineData(150, 0, 375.0)]
    [InlineData(150, 5, 625.0)]
    [InlineData(1395, 1, 3500.0)]
    [InlineData(1400, 3, 3500.0)]
    public void Each_enchant_level_counts_as_20_levels_for_base_attack_and_HP(int level, int enchant, double faabb)
    {
        var hero = new CharInvenData { m_CurExp = _w.ExpOf(level), m_EnchantLevel = enchant };
        Assert.Equal(faabb, Heroes.GetLevelAttackStr(hero));
        Assert.Equal(faabb * 10.0, Heroes.GetLevelHP(hero));
    }

    [Fact]
    public void A_level_table_out_of_order_still_gives_the_last_row_reached_in_table_order()
    {
        _w.Tables.m_LVT =
        [
            new CharLevelTable { m_iLevel = 1, m_iMinExp = 0, m_faabb = 1 },
            new CharLevelTable { m_iLevel = 3, m_iMinExp = 300, m_faabb = 3 },
            null,
            new CharLevelTable { m_iLevel = 2, m_iMinExp = 100, m_faabb = 2 },
            new CharLevelTable { m_iLevel = 2, m_iMinExp = 200, m_faabb = 99 },
        ];
        // At 350 all rows are reached, and the last one in table order is level 2 from 200, not
        // the higher level 3. The null row is passed over.
        Assert.Equal(2, Heroes.GetLevel(350));
        Assert.Equal(200, Heroes.GetLVT(350)!.m_iMinExp);
        Assert.Equal(1, Heroes.GetLevel(99));
        // At 150 the level is 2, and its attack comes from the first level 2 row, not from the
        // later one with 99.
        Assert.Equal(2d, Heroes.GetLevelAttackStr(new CharInvenData { m_CurExp = 150 }));
    }

    /// <summary>
    /// A missing table must not throw: level falls back to 1, the amounts to 0 and the cap to
    /// NoCapExp.
    /// </summary>
    [Fact]
    public void Without_a_level_table_every_rule_has_its_empty_answer()
    {
        _w.Tables.m_LVT = null;
        var hero = new CharInvenData { m_CurExp = 1000, m_CurGrade = 3 };
        Assert.Equal(1, Heroes.GetLevel(1000));
        Assert.Equal(0f, Heroes.GetExpGauge(1000));
        Assert.Equal(0, Heroes.GetCurLevelMaxExpValue(1000));
        Assert.Equal(0, Heroes.GetCurLevelExpValue(1000));
        Assert.Equal(0d, Heroes.GetLevelAttackStr(hero));
        Assert.Equal(0d, Heroes.GetLevelHP(hero));
        Assert.Equal(CharacterManager.NoCapExp, Heroes.GetThisGardeMaxExp(3));
    }

    [Fact]
    public void Battle_experience_stops_at_the_grade_cap_and_raises_the_account_only_past_it()
    {
        _w.Account.m_Exp = 400000;
        var capped = _w.Unit(1, unique: 7, level: 299, grade: 3);
        var low = _w.Unit(3, unique: 9, level: 10, grade: 5);
        capped.m_CurBP = 123;
        Heroes.SetCharacter(0, capped, false);
        Heroes.SetCharacter(2, low, false);

        Heroes.AddExpCurSelectedChars(100000);

        // Level 299 plus 100000 would pass the grade 3 cap, so the hero stops at 448500. The other
        // hero is far from its cap and gets the full amount.
        Assert.Equal(448500, capped.m_CurExp);
        Assert.Equal(_w.ExpOf(10) + 100000, low.m_CurExp);
        // The account had 400000, so only the capped hero exceeds it and passes on its experience
        // and grade. The stored battle point keeps 123, as adding experience does not refresh it.
        Assert.Equal(448500, _w.Account.m_Exp);
        Assert.Equal(3, _w.Account.m_CurExpCharCurGrade);
        Assert.Equal(123, capped.m_CurBP);
    }
}
