/*
 * Checks the row lookups, price sums and server-list loaders of GameTableManager. A test assigns a
 * few rows to the manager's table fields, calls a lookup, and compares the result with the
 * expected row, often by reference so that two equal rows can be told apart. The manager and the
 * log come from a TableTestEngine. xUnit builds a new instance of the class for each test case, so
 * a case starts with its own engine and must assign the tables it needs.
 */
namespace Client.Tests.Data;

using Client.Data;

[Collection("Client")]
public sealed class LookupTests : IDisposable
{
    private readonly TableTestEngine _t = new();

    public void Dispose() => _t.Dispose();

    private GameTableManager Tables => _t.Tables;

    [Fact]
    public void Tables_not_loaded_answer_nothing()
    {
        // No table has been assigned at this point, so the lookups run against missing arrays. Row
        // lookups answer null, the index lookup -1, and the price and level sums 0.
        Assert.Null(Tables.Find_CHT_Table(1));
        Assert.Null(Tables.Find_SKT_Table(0));
        Assert.Null(Tables.Find_BST_Table(1));
        Assert.Null(Tables.GetRandomItem_Grade(0, 100));
        Assert.Null(Tables.Find_PartMaxMIX_Table(true, 0, ArmyType.Knight, 0));
        Assert.Equal(-1, Tables.Find_PSV_Table_FindIndex(1, 1));
        Assert.Equal(0L, Tables.Get_SLU_NeedPrice(1, 10));
        Assert.Equal(0, Tables.Find_MIX_MaxDressArrayIndex());
        // There is no result to compare. The test passes if the loader returns without throwing
        // when there are no hero rows to write to.
        Tables.LoadCharCardStateServerData("1,2");
    }

    [Fact]
    public void Scans_pass_empty_slots_and_return_the_first_match()
    {
        var first = new CharTable { m_Index = 5 };
        // The leading null makes a scan that reads rows unchecked throw before it reaches a match.
        // The last row repeats index 5, so only a scan that stops at the first match returns the
        // held row.
        Tables.m_CHT = [null, new CharTable { m_Index = 4, m_DefaultGradeUpCHTIndex = 5 }, first, new CharTable { m_Index = 5 }];
        Assert.Same(first, Tables.Find_CHT_Table(5));
        // This lookup runs the other way: given 5, it returns the row whose grade-up index is 5,
        // which is the hero with index 4 at position 1.
        Assert.Same(Tables.m_CHT[1], Tables.Find_Default7Grade_CHT_Table(5));
        Assert.Null(Tables.Find_CHT_Table(6));

        Tables.m_PET = [new PetTable { m_iIndex = 1, m_Category = 2, m_Level = 1 }, new PetTable { m_iIndex = 2, m_Category = 2, m_Level = 3 }];
        // Both rows are of category 2, so the level has to decide.
        Assert.Same(Tables.m_PET[1], Tables.Find_PET_Table_Category(2, 3));
        Tables.m_PSV = [new PassiveTable { m_iIndex = 0, m_iCharDefaultGrade = 3, m_iElement = 1 }, new PassiveTable { m_iIndex = 1, m_iCharDefaultGrade = 3, m_iElement = 2 }];
        Assert.Equal(1, Tables.Find_PSV_Table_FindIndex(3, 2));
        Tables.m_SDT = [new SoundDataTable { m_SoundFileName = "Lobby" }];
        Assert.NotNull(Tables.Find_SDT_Table("Lobby"));
        // Sound names match by exact case.
        Assert.Null(Tables.Find_SDT_Table("lobby"));
    }

    [Fact]
    public void The_level_row_is_clamped_to_the_cap()
    {
        // Positions 0 to 1399 hold levels 1 to 1400. A request for 1500 is lowered to 1400, while
        // 0 is not raised to 1 and finds nothing.
        Tables.m_LVT = [.. Enumerable.Range(1, 1400).Select(l => new CharLevelTable { m_iLevel = l })];
        Assert.Equal(1400, Tables.Find_LVT_Table(1500)!.m_iLevel);
        Assert.Equal(7, Tables.Find_LVT_Table(7)!.m_iLevel);
        Assert.Null(Tables.Find_LVT_Table(0));
    }

    /// <summary>
    /// Positions -1 and 3 lie just outside the three slots and position 1 is an empty slot. These
    /// cases must give null rather than throw.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Position_lookups_index_the_array(int position, bool found)
    {
        // The rows are given no index of their own, so position 2 can be found only by its place
        // in the array.
        Tables.m_SKT = [new SkillTable(), null, new SkillTable()];
        Tables.m_RNT = [new RuneTable(), null, new RuneTable()];
        Tables.m_SWT = [new SpecialWeaponTable(), null, new SpecialWeaponTable()];
        Tables.m_PSV = [new PassiveTable(), null, new PassiveTable()];
        Assert.Equal(found, Tables.Find_SKT_Table(position) is not null);
        Assert.Equal(found, Tables.Find_RNT_Table(position) is not null);
        Assert.Equal(found, Tables.Find_SWT_Table(position) is not null);
        Assert.Equal(found, Tables.Find_PSV_Table(position) is not null);
    }

    /// <summary>
    /// Builds a recipe whose level sits in m_ArrayIndex, the figure the lookups rank by. The
    /// trailing numbers are the m_isHave flags to set, so Recipe(4, 12, 1, 2, 4) is a level 1
    /// recipe for position 12 with flags 2 and 4 on. Without trailing numbers nobody owns it.
    /// </summary>
    private static MaterialMixTable Recipe(int type, int pos, int level, params int[] owners)
    {
        var r = new MaterialMixTable { m_iResultType = type, m_Armor_Pos = pos, m_ArrayIndex = level };
        foreach (var o in owners)
        {
            r.m_isHave[o] = true;
        }

        return r;
    }

    [Fact]
    public void The_best_owned_recipe_of_a_part_goes_by_side_group_and_level()
    {
        var archerLow = Recipe(4, 12, 1, 2, 4);
        var archerTop = Recipe(4, 12, 3, 2);
        var archerTopLater = Recipe(4, 12, 3, 2);
        var dress = Recipe(5, 40, 2, 0);
        // Two archer recipes tie at level 3, so the first one has to win. The level 9 recipe is
        // higher but belongs to position 22, outside the archer's position 12.
        Tables.m_MIX = [archerLow, null, archerTop, archerTopLater, Recipe(4, 22, 9, 2), dress, Recipe(6, 50, 4)];

        // The results fit a flag number equal to the group when the first argument is true, and 4
        // plus the group when it is false. So (true, 2) reads flag 2, and (false, 0) reads flag 4,
        // which only archerLow has.
        Assert.Same(archerTop, Tables.Find_PartMaxMIX_Table(true, 2, ArmyType.Archer, 2));
        Assert.Same(archerLow, Tables.Find_PartMaxMIX_Table(false, 0, ArmyType.Archer, 2));
        Assert.Null(Tables.Find_PartMaxMIX_Table(false, 1, ArmyType.Archer, 2));
        Assert.Null(Tables.Find_PartMaxMIX_Table(true, 1, ArmyType.Archer, 2));
        Assert.Same(dress, Tables.Find_PartMaxMIX_Table(true, 0, ArmyType.Princess, 3));
        // This lookup is given a level instead of an owner, and again returns the first of the two
        // equal rows.
        Assert.Same(archerTop, Tables.Find_NextOrPreMIX_Table(ArmyType.Archer, 2, 3));
        // The two maxima come from result types 5 and 6. The level 9 recipe is of type 4 and
        // counts for neither.
        Assert.Equal((2, 4), (Tables.Find_MIX_MaxDressArrayIndex(), Tables.Find_MIX_MaxPavrodelArrayIndex()));
        Tables.m_MIX = [archerLow];
        Assert.Equal(0, Tables.Find_MIX_MaxDressArrayIndex());
    }

    /// <summary>
    /// The knight, archer, magician and healer cases fit the slot added to 0, 10, 20 and 30. A
    /// class value outside the known ones gives 0.
    /// </summary>
    [Theory]
    [InlineData(ArmyType.Knight, 2, 2)]
    [InlineData(ArmyType.Archer, 2, 12)]
    [InlineData(ArmyType.Magician, 1, 21)]
    [InlineData(ArmyType.Healer, 3, 33)]
    [InlineData(ArmyType.Pet, 3, 35)]
    [InlineData(ArmyType.Princess, 0, 40)]
    [InlineData(ArmyType.Pavrodel, 0, 50)]
    [InlineData((ArmyType)9, 2, 0)]
    public void Armour_positions_by_class(ArmyType army, int slot, int pos) => Assert.Equal(pos, Tables.GetArmorPos(army, slot));

    [Fact]
    public void Skill_prices_add_the_levels_from_current_to_below_target()
    {
        Tables.m_SLU = [new SkillLevelUpTable { m_iLevel = 1, m_LevelUpPrice = 100 }, null,
            new SkillLevelUpTable { m_iLevel = 2, m_LevelUpPrice = 3_000_000_000 }, new SkillLevelUpTable { m_iLevel = 3, m_LevelUpPrice = 7 }];
        Assert.Equal(0L, Tables.Get_SLU_NeedPrice(5, 5));
        // Levels 1 and 2 are added, 100 + 3,000,000,000, and the price of 7 at level 3 is left
        // out. The sum is beyond the 32-bit range, so it has to be built as a long.
        Assert.Equal(3_000_000_100L, Tables.Get_SLU_NeedPrice(1, 3));
    }

    [Fact]
    public void A_weapon_of_type_3_is_drawn_31_times_as_often()
    {
        var plain = new WeaponTable { weapon_lv = 5, weapon_type = 1 };
        var special = new WeaponTable { weapon_lv = 6, weapon_type = 3 };
        Tables.m_WPT = [plain, null, special, new WeaponTable { weapon_lv = 50, weapon_type = 3 }];
        var specials = Enumerable.Range(0, 3200).Count(_ => Tables.GetRandomItem_Grade(1, 10) == special);
        // With weights 1 and 31 the special weapon is expected in 31 of 32 draws, 3100 of 3200.
        // The standard deviation is about 10, so the margin of 50 makes a chance failure very
        // rare.
        Assert.InRange(specials, 3050, 3150);
        Assert.Null(Tables.GetRandomItem_Grade(11, 20));
    }

    [Fact]
    public void Server_lists_write_item_k_into_slot_k()
    {
        Tables.m_CHT = [new CharTable { m_Index = 9, m_CharCardCnt = 1 }, null, new CharTable { m_CharCardCnt = 2 }, new CharTable { m_CharCardCnt = 3 }, new CharTable { m_CharCardCnt = 4 }];
        // Item 0 goes to slot 0 although that row's index is 9. The 6 meets an empty slot and is
        // dropped, the empty item leaves slot 2 at 2, "x" leaves slot 3 at 3, and slot 4 has no
        // item.
        Tables.LoadCharCardStateServerData("5,6,,x");
        Assert.Equal([5, 2, 3, 4], Tables.m_CHT.Where(r => r is not null).Select(r => r!.m_CharCardCnt));
        // Only "x" is counted; an empty item in a comma list is skipped without a notice.
        Assert.True(_t.Log.Contains("hero card counts: 1 items are not numbers"));

        Tables.LoadCharCardStateServerData("");
        Assert.Equal(5, Tables.m_CHT[0]!.m_CharCardCnt);

        Tables.m_WMT = [new WorldMapTable(), new WorldMapTable()];
        Tables.LoadEliteDungeonEnterStateServerData("3");
        // The empty first item keeps area 0 unchanged, and the 9 has no third area to go to.
        Tables.LoadEliteDungeonResetStateServerData(",2,9");
        Assert.Equal([(3, 0), (0, 2)], Tables.m_WMT.Select(a => (a!.m_TodayEliteDungeonEnterCnt, a.m_TodayEliteDungeonResetCnt)));

        Tables.m_RNT = [new RuneTable { RuneEffectsValue = 1 }, new RuneTable { RuneEffectsValue = 1 }, new RuneTable { RuneEffectsValue = 1 }];
        // Rune values are split at "|", not at commas. Here the empty middle item is counted as
        // not a number, and its rune keeps the value 1.
        Tables.LoadRuneValueServerData("2.5||4");
        Assert.Equal([2.5f, 1f, 4f], Tables.m_RNT.Select(r => r!.RuneEffectsValue));
        Assert.True(_t.Log.Contains("rune values: 1 items are not numbers"));
    }
}
