/*
 * Writes small tables as text, runs the game's loaders on them and checks the fields the loaders
 * derive instead of copy. The row helpers lay out one table's columns each and expose only the
 * cells a test varies. Some loaders read state set beforehand: stages need the areas, bosses need
 * the level table, and texts depend on the selected language. Those tests therefore set up that
 * state before they load.
 */
namespace Client.Tests.Data;

using Client.Core;
using Client.Data;

/// <summary>Fields the loaders compute, on small tables written for each case.</summary>
[Collection("Client")]
public sealed class CatalogueTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one gets its own engine and
    /// Dispose ends it.
    /// </summary>
    private readonly TableTestEngine _t = new();

    public void Dispose() => _t.Dispose();

    private static string Cells(params object[] cells) => string.Join("|", cells);

    /// <summary>
    /// One text fills four cells in the order kr, en, jp, xx, so each use moves the following
    /// columns on by four.
    /// </summary>
    private static string Lang(string text) => Cells(text + "_kr", text + "_en", text + "_jp", text + "_xx");

    /// <summary>
    /// The passive is cell 10 counted from zero, the column the fault test below expects.
    /// </summary>
    private static string Hero(int index, int grade, int army, int atk, int hp, int mp, object? passive = null) =>
        Cells(index, grade, 0, 5, -1, army, 0, 1, 2, -1, passive ?? 0, 0, 1, atk, hp, mp, 100, 0, "ill", "face", 150, "model", Lang("name"), Lang("exp"));

    [Fact]
    public void Hero_rows_take_class_stats_from_their_grade_and_never_keep_a_passive()
    {
        var rows = _t.Tables.Load_CHT_CSVFile(_t.Table("CHT", "h",
            Hero(1, 3, 2, 1, 2, 3, passive: 17), Hero(2, 3, 4, 1, 2, 3), Hero(3, 2, 0, 0, 0, 0), Hero(4, 1, 3, 9, 9, 9)));
        // Only the second hero, with army 4, keeps its own cells (1, 2, 3). The others get fixed
        // values by grade: 6000, 1500, 30 for grade 3, 1000, 4000, 5 for grade 2 and 1500, 1000, 7
        // for grade 1.
        Assert.Equal(
            [(6000, 1500, 30), (1, 2, 3), (1000, 4000, 5), (1500, 1000, 7)],
            rows.Select(r => (r!.MaxNorATK, r.MaxHP, r.SkillMP)));
        // Holds for the first hero too, whose cell says 17.
        Assert.All(rows, r => Assert.Equal(-1, r!.m_PassiveIndex));
        Assert.Equal(["name_kr", "name_en", "name_jp", "name_xx"], rows[0]!.m_CharName);
    }

    [Fact]
    public void A_hero_passive_cell_must_still_be_a_number()
    {
        var path = _t.Table("CHT", "h", Hero(1, 3, 2, 1, 2, 3, passive: "x"));
        // The cell is still parsed although its value is dropped, so text in it stops the load.
        Assert.Equal(10, Assert.Throws<GameTableFormatException>(() => _t.Tables.Load_CHT_CSVFile(path)).Column);
    }

    private static string Skill(int index, string hits, string topColour) =>
        Cells(index, 1, 100, -1, Lang("s"), Lang("e"), topColour, "0,0,0", 3, 12.5, 4, 900, 1, 2.5, hits, 0.2, 1, 0, 0, 0, "f", "a", "h", "i", 30);

    [Fact]
    public void Skill_hits_are_halved_rounding_odd_counts_up()
    {
        var rows = _t.Tables.Load_SKT_CSVFile(_t.Table("SKT", "h",
            Skill(0, "0", "1,2,3"), Skill(1, "1", "1,2,3"), Skill(2, "2", "1,2,3"), Skill(3, "5", "1,2,3"), Skill(4, "6", "1,2"), Skill(5, "7", "1,2,3")));
        // Half of 5 is 2.5 and gives 3, half of 7 gives 4, and 0 stays 0.
        Assert.Equal([0, 1, 1, 3, 3, 4], rows.Select(r => r!.m_AttackCnt));
        Assert.Equal(new Color32(1, 2, 3, 255), rows[0]!.m_SkillTextGradientTopColor);
        // The fifth row's colour has two parts instead of three and falls back to the default,
        // without a fault. A complete one gets alpha 255.
        Assert.Equal(default, rows[4]!.m_SkillTextGradientTopColor);
        Assert.Equal((SearchTargetType.WeekAlly, ArrowArrivePosType.EnemyEnd), (rows[0]!.m_SearchTargetType, rows[0]!.m_ArrivePosType));
    }

    [Fact]
    public void Skill_level_prices_drop_their_fraction()
    {
        // The fraction is cut, not rounded: 1500.9 becomes 1500. The second price is above the int
        // range, so the field has to be a long.
        var rows = _t.Tables.Load_SLU_CSVFile(_t.Table("SLU", "h", "1|1500.9", "2|3000000000.5"));
        Assert.Equal([1500L, 3000000000L], rows.Select(r => r!.m_LevelUpPrice));
    }

    /// <summary>
    /// The areas must be in place first, because a stage row takes values from its area while it
    /// loads. They are numbered 0, 10 and 11 and start at levels 1, 51 and 101.
    /// </summary>
    private void LoadAreasAndStages(params string[] stages)
    {
        _t.Tables.m_WMT = _t.Tables.Load_WMT_CSVFile(_t.Table("WMT", "h",
            Cells(0, Lang("Low"), 1, 3, 0, 100, 7, 1),
            Cells(10, "하늘", "Sky", "空", "Sky", 51, 3, 0, 110, 8, 2),
            Cells(11, Lang("High"), 101, 3, 0, 111, 9, 3)));
        _t.Tables.m_SST = _t.Tables.Load_SST_CSVFile(_t.Table("SST", ["h", .. stages]));
    }

    /// <summary>
    /// A value of -1 for level, map or group leaves that cell open for the area to fill.
    /// </summary>
    private static string Stage(int floor, int level, int map = -1, int group = -1, string intro = "") =>
        Cells(floor, 1234, 1, 2, 3, level, map, group, -1, intro, "", "", "", "", "", "", "");

    [Fact]
    public void World_map_areas_end_one_below_the_next_area()
    {
        LoadAreasAndStages();
        // The starts 51 and 101 give the ends 50 and 100; the last area has no successor and ends
        // at 1200.
        Assert.Equal([50, 100, 1200], _t.Tables.m_WMT!.Select(a => a!.m_EnterMaxLevel));
    }

    [Fact]
    public void A_stage_takes_what_it_leaves_open_from_its_area()
    {
        LoadAreasAndStages(Stage(101, -1, intro: "charindex=1\nspeech=Hello\nx"), Stage(109, 450, map: 4, group: 5));
        var s = _t.Tables.Find_SST_Table(101)!;
        // Floor 101 splits into area 10 and sub-index 1. Its level 56 is five above the area's
        // start of 51, and map 8 and group 110 are the area's own cells.
        Assert.Equal((10, 1, 56, 8, 110, 0, 1), (s.m_WMTCategory, s.m_MapSubIndex, s.m_iMonsterLevel, s.m_UseMapIndex, s.m_iMGT_Index, s.m_DropSummonStoneGrade, s.m_NeedTicketCnt));
        // The number shown is the sub-index plus one, and floor 101 lies in the Easy block.
        Assert.Equal("Sky Easy-2", s.m_StageName);
        // The bare third line, "x", is not kept.
        Assert.Equal(["charindex=1", "speech=Hello"], s.StageIntroTalk[0]!);
        Assert.Empty(s.StageIntroTalk[1]!);
        Assert.Equal([1, 2, 3, 0], s.m_DropItemIndex);
        Assert.Null(s.TutorialTalk[0]);

        var set = _t.Tables.Find_SST_Table(109)!;
        // Cells that are filled in win over the area: level 450, map 4 and group 5 stay as
        // written. The name still comes from the area, with sub-index 9 shown as 10.
        Assert.Equal((450, 4, 5, 4, "Sky Easy-10"), (set.m_iMonsterLevel, set.m_UseMapIndex, set.m_iMGT_Index, set.m_DropSummonStoneGrade, set.m_StageName));
    }

    [Fact]
    public void A_stage_without_an_area_keeps_its_cells()
    {
        LoadAreasAndStages(Stage(425, -1), Stage(10000, 7, map: 2, group: 9000));
        var orphan = _t.Tables.Find_SST_Table(425)!;
        // Floor 425 belongs to area 42, which is not loaded. The open cells stay -1, the derived
        // numbers stay 0 and the name is empty, with no fault raised.
        Assert.Equal((42, -1, -1, -1, 0, 0, 0, ""), (orphan.m_WMTCategory, orphan.m_iMonsterLevel, orphan.m_UseMapIndex, orphan.m_iMGT_Index, orphan.m_MapSubIndex, orphan.m_NeedTicketCnt, orphan.m_DropSummonStoneGrade, orphan.m_StageName));
        Assert.Equal((7, 2, 9000), (_t.Tables.Find_SST_Table(10000)!.m_iMonsterLevel, _t.Tables.Find_SST_Table(10000)!.m_UseMapIndex, _t.Tables.Find_SST_Table(10000)!.m_iMGT_Index));
    }

    /// <summary>
    /// The word follows the floor divided by 140 without remainder: 139 gives 0 for Easy, 140 gives
    /// 1 for Normal, and 425 gives 3 for Hell.
    /// </summary>
    [Theory]
    [InlineData(0, "Easy")]
    [InlineData(139, "Easy")]
    [InlineData(140, "Normal")]
    [InlineData(279, "Normal")]
    [InlineData(280, "Hard")]
    [InlineData(425, "Hell")]
    [InlineData(560, "HellChosun")]
    public void Difficulty_words_go_by_blocks_of_140_stages(int floor, string word) =>
        Assert.Equal(word, StageStateTable.DifficultyWord(floor));

    [Fact]
    public void The_stage_name_keeps_the_language_of_load_time()
    {
        // The name is put together during the load, so the later switch to index 2 does not change
        // it. The area's name is looked up by index when read and does follow the switch.
        Main.m_UserData!.m_SelectedLanguageIndex = 0;
        LoadAreasAndStages(Stage(101, -1));
        Main.m_UserData.m_SelectedLanguageIndex = 2;
        var s = _t.Tables.Find_SST_Table(101)!;
        Assert.Equal("하늘 Easy-2", s.m_StageName);
        Assert.Equal("空", _t.Tables.Find_WMT_Table(10)!.m_Name[Main.m_UserData.m_SelectedLanguageIndex]);
    }

    [Fact]
    public void Monster_groups_end_at_the_first_empty_wave()
    {
        var rows = _t.Tables.Load_MGT_CSVFile(_t.Table("MGT", "h",
            Cells(1, "two", "1,2", "3", "", "9", "9", "9"),
            Cells(2, "six", "1", "2", "3", "4", "5", "6,7"),
            Cells(3, "first empty", "", "4", "")));
        var two = rows[0]!;
        // Waves "1,2" and "3" make two waves with three monsters; the empty third cell ends the
        // group, so the 9s after it are ignored.
        Assert.Equal((2, 3), (two.m_ActiveLineCnt, two.m_MonsterCnt));
        Assert.Equal([false, true], two.m_MonsterLines.Select(w => w.m_isEndLine));
        var six = rows[1]!;
        Assert.Equal((6, 7), (six.m_ActiveLineCnt, six.m_MonsterCnt));
        Assert.Equal([false, false, false, false, false, true], six.m_MonsterLines.Select(w => w.m_isEndLine));
        var empty = rows[2]!;
        // An empty first wave does not end the group: it counts as a wave without monsters, and
        // "4" is the second.
        Assert.Equal((2, 1), (empty.m_ActiveLineCnt, empty.m_MonsterCnt));
        Assert.Empty(empty.m_MonsterLines[0].m_MonsterIndexes);
    }

    private void LoadLevels()
    {
        // Level L: next-level experience 10 L, strength value 2.5 L.
        var lines = Enumerable.Range(1, 1400).Select(l => Cells(l, 10 * l, 5 * l * (l - 1), 60, 5, 1, 10, (2.5 * l).ToString(System.Globalization.CultureInfo.InvariantCulture)));
        _t.Tables.m_LVT = _t.Tables.Load_LVT_CSVFile(_t.Table("LVT", ["h", .. lines]));
    }

    [Fact]
    public void Mode_bosses_take_hit_points_and_rewards_from_the_level_table()
    {
        LoadLevels();
        var azit = _t.Tables.Load_AZT_CSVFile(_t.Table("AZT", "h",
            Cells(0, 1, 1, 1, 1, Lang("a")), Cells(1, 2, 1, 1, 1, Lang("b")), Cells(5, 3, 1, 1, 1, Lang("c")), Cells(6, 4, 1, 1, 1, Lang("d"))));
        Assert.Equal([300, 600, 1800, 9000], azit.Select(a => a!.m_RewardRubyCnt));
        // This is 1000 times the strength value 2.5 of level 1.
        Assert.Equal(2500d, azit[0]!.m_MaxHP);

        var raid = Assert.Single(_t.Tables.Load_RBT_CSVFile(_t.Table("RBT", "h", Cells(1, 37, 3, 1105, "img", Lang("r")))))!;
        // The gold equals the next-level experience of level 37, which is 10 times 37.
        Assert.Equal((3, 370, 0), (raid.m_BossGrade, raid.m_RewardGold, raid.m_NeedCouponCnt));

        var server = _t.Tables.Load_SBT_CSVFile(_t.Table("SBT", "h",
            Cells(0, 50, Lang("s"), "i"), Cells(1, 50, Lang("s"), "i"), Cells(2, 50, Lang("s"), "i"), Cells(3, 50, Lang("s"), "i")));
        // Level 50 has a next-level experience of 500 in this table, so the unit is 500,000.
        // Bosses 0, 1 and 2 have 100, 150 and 200 units; boss 3 has one unit and no rewards.
        var unit = 500 * 50 * 20;
        Assert.Equal([100 * unit, 150 * unit, 200 * unit, unit], server.Select(s => s!.m_MaxHP));
        Assert.Equal([(3000, 40), (6000, 60), (9000, 100), (0, 0)], server.Select(s => (s!.m_RewardRubyCnt, s.m_RewardServerRubyCnt)));
        Assert.All(server, s => Assert.Equal(-1, s!.m_OwnerServerIndex));

        var five = Assert.Single(_t.Tables.Load_SFB_CSVFile(_t.Table("SFB", "h", "0|1")))!;
        // The product is 2,000,000,000, just within the int range.
        Assert.Equal(10000 * 2000 * 100, five.m_MaxHP);
    }

    [Fact]
    public void A_boss_level_without_a_level_row_is_a_fault()
    {
        LoadLevels();
        // The levels start at 1, so level 0 finds no row.
        var path = _t.Table("RBT", "h", Cells(1, 0, 3, 1105, "img", Lang("r")));
        var ex = Assert.Throws<GameTableFormatException>(() => _t.Tables.Load_RBT_CSVFile(path));
        Assert.Equal((1, 1), (ex.Line, ex.Column));
    }

    private static string Rune(int index, int grade) => Cells(index, grade, 1, 0, 3, 0, 1.5, Lang("n"), Lang("e"));

    [Fact]
    public void Rune_grades_4_and_10_mean_2_and_3()
    {
        var rows = _t.Tables.Load_RNT_CSVFile(_t.Table("RNT", "h", Rune(0, 4), Rune(1, 10), Rune(2, 2), Rune(3, 3)));
        // Grades 2 and 3 pass unchanged.
        Assert.Equal([2, 3, 2, 3], rows.Select(r => r!.RuneGrade));
        Assert.Null(rows[0]!.m_ItemImageFileName);
    }

    private static string Recipe(int index, string items, string counts, string buffs = "") =>
        Cells(index, 4, 0, items, counts, 1000, 1, 1, "", buffs, 2, Lang("n"), "img", Lang("e"));

    [Fact]
    public void A_malformed_recipe_raises_one_notice_each_and_stays()
    {
        var nine = string.Join(",", Enumerable.Range(1, 9));
        var eight = string.Join(",", Enumerable.Range(1, 8));
        var rows = _t.Tables.Load_MIX_CSVFile(_t.Table("MIX2", "h",
            Recipe(1, "5,6,7", "1,2", "12,0.25^14,3"), Recipe(2, nine, nine), Recipe(3, eight, eight), Recipe(4, "", "")));
        // The two notices are for row 1, with three items but two counts, and row 2, with nine
        // items. Eight items are still accepted, and so is a recipe with no items.
        Assert.Equal(2, _t.Log.Messages.Count(m => m.Contains(FixedTexts.MixTableError, StringComparison.Ordinal)));
        Assert.Equal([5, 6, 7], rows[0]!.m_NeedItemsIndex);
        // The faulty row keeps its lists at their unequal lengths, so code pairing items with
        // counts cannot rely on them matching.
        Assert.Equal([1, 2], rows[0]!.m_NeedItemsCnt);
        // "^" parts the buffs and "," parts a buff's index from its value.
        Assert.Equal([(12, 0.25f), (14, 3f)], rows[0]!.m_BuffInfo.Select(b => (b.m_BuffIndex, b.m_EffectValue)));
        Assert.Empty(rows[3]!.m_NeedItemsIndex);
        Assert.Empty(rows[3]!.m_NeedItemsCnt);
        Assert.Empty(rows[3]!.m_PrincessSkillList);
        Assert.Equal(5, rows[0]!.m_isHave.Length);
    }

    [Fact]
    public void Hero_talks_are_read_in_the_language_of_load_time_and_pile_up_in_the_lobby_list()
    {
        Main.m_UserData!.m_SelectedLanguageIndex = 2;
        var path = _t.Table("CTT", "h", Cells(1, "0^kr", "0^en", "0^jp\n4^jp two\nx", "0^xx"), Cells(2, "1^kr", "1^en", "1^jp", "1^xx"));
        var first = _t.Tables.Load_CTT_CSVFile(path);
        // Index 2 picks the jp cell. In each line the number before "^" becomes the character
        // type, and the line "x" without one is dropped.
        Assert.Equal([(0, "jp"), (4, "jp two")], first[0]!.Talk.Select(t => (t.m_CharTypeIndex, t.m_Message)));
        // Only the range of the starting use count is fixed, not its value.
        Assert.All(first, r => Assert.InRange(r!.m_UseCnt, 0, 2));

        _t.Tables.Load_CTT_CSVFile(path);
        // Loading adds to the shared list without clearing it, so two loads of two rows leave
        // four.
        Assert.Equal(4, Main.m_CharTalkManager!.m_pCTT.Count);
    }

    [Fact]
    public void Never_loaded_tables_read_their_texts_by_the_language_offset()
    {
        Main.m_UserData!.m_SelectedLanguageIndex = 1;
        var boss = Assert.Single(_t.Tables.Load_BST_CSVFile(_t.Table("BST", "h",
            Cells(1, 50, 1, "kr", "en", "jp", 10, 2, "job", "pos", "sword", 1.5, 1, 0, "stack", 2, 300, 1.2, "hit", 1, "skr", "sen", "sjp", "xkr", "xen", "xjp"))))!;
        // The boss row has three groups of kr, en and jp cells, and index 1 picks the second cell
        // in each.
        Assert.Equal((2700, "en", "sen", "xen"), (boss.m_CallPrice, boss.name, boss.SeletctTalk, boss.ExportTalk));

        var weapon = Assert.Single(_t.Tables.Load_WPT_CSVFile(_t.Table("WPT", "h", Cells(3, "kr", "en", "jp", 1, 7, "x", 100, 3, "file", 0))))!;
        Assert.Equal(("en", 7, 0, 100), (weapon.weapon_name, weapon.weapon_lv, weapon.weapon_multipleAdd, weapon.sell_price));

        var tutorial = Assert.Single(_t.Tables.Load_TTT_CSVFile(_t.Table("TTT", "h", Cells(10000, "kr line", "en line\nen two", "jp", "xx"))))!;
        // The chosen cell is split at its line break into one script entry per line.
        Assert.Equal(["en line", "en two"], tutorial.TutorialScript);
    }
}
