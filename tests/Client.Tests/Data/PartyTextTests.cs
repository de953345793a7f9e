/*
 * Follows a party text through PartySummaryText.Place. The text holds hero entries that end in
 * "|", and a second, comma-separated text of unique indexes decides which of the four cells a hero
 * goes into. The number of fields in an entry decides how many groups of the hero record are
 * filled. The later tests use the hero table and character manager found on Main, so they depend
 * on the HubScene being set up first.
 */
namespace Client.Tests.Data;

using Client.Data;
using Client.Social.Friends;
using Client.Tests.Modes;

/// <summary>Another player's party text and selected-hero text placed in four cells by the one routine every reader runs.</summary>
[Collection("Client")]
public sealed class PartyTextTests : IDisposable
{
    /// <summary>
    /// Unique index, hero index, experience and grade, in that order.
    /// </summary>
    private const string Four = "12,1005,300,3";
    /// <summary>
    /// Four option indexes, followed by the four values that belong to them.
    /// </summary>
    private const string Options = ",1,2,3,4,10,20,30,40";
    private const string Runes = ",5,6,7,8,9";

    private readonly HubScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The base entry has 4 fields, options bring it to 12, runes to 17, and skill, weapon, passive
    /// and enchant to 21. A group is read only when it is complete: the entry with ",1,2,3" has 7
    /// fields, so its options stay at -1 and 0. Fields after the 21st are ignored.
    /// </summary>
    public static TheoryData<string, string> Layouts => new()
    {
        // columns: options, runes, skill, weapon, passive, enchant as read
        { Four, "-1,-1,-1,-1/0,0,0,0 -2,-2,-2,-2,-2 0 -1 -1 0" },
        { Four + ",1,2,3", "-1,-1,-1,-1/0,0,0,0 -2,-2,-2,-2,-2 0 -1 -1 0" },
        { Four + Options, "1,2,3,4/10,20,30,40 -2,-2,-2,-2,-2 0 -1 -1 0" },
        { Four + Options + Runes, "1,2,3,4/10,20,30,40 5,6,7,8,9 0 -1 -1 0" },
        { Four + Options + Runes + ",11", "1,2,3,4/10,20,30,40 5,6,7,8,9 11 -1 -1 0" },
        { Four + Options + Runes + ",11,21", "1,2,3,4/10,20,30,40 5,6,7,8,9 11 21 -1 0" },
        { Four + Options + Runes + ",11,21,31", "1,2,3,4/10,20,30,40 5,6,7,8,9 11 21 31 0" },
        { Four + Options + Runes + ",11,21,31,7", "1,2,3,4/10,20,30,40 5,6,7,8,9 11 21 31 7" },
        { Four + Options + Runes + ",11,21,31,7,99,98,97", "1,2,3,4/10,20,30,40 5,6,7,8,9 11 21 31 7" },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void An_entry_fills_the_groups_its_length_holds_and_keeps_the_rest_new(string entry, string expected)
    {
        var cells = PartySummaryText.Place(entry + "|", "12,-1,-1,-1");

        var hero = Assert.IsType<CharInvenData>(cells[0]);
        Assert.Equal((12, 1005, 300L, 3), (hero.m_UniqueIndex, hero.m_CharIndex, (long)hero.m_CurExp, hero.m_CurGrade));
        Assert.Equal(expected, Describe(hero));
        Assert.All(cells[1..], Assert.Null);
    }

    /// <summary>
    /// The position in the selected text is the cell number, and an empty item still takes up a
    /// place, so ",12" means cell 1. In fifth place the hero has no cell and is dropped.
    /// </summary>
    [Theory]
    [InlineData("-1,12,-1,-1", 1)]
    [InlineData(",12", 1)]
    [InlineData("-1,-1,-1,-1,12", -1)]
    [InlineData("-1,-1,-1,-1", -1)]
    [InlineData("", -1)]
    [InlineData(null, -1)]
    public void A_hero_lands_at_its_place_in_the_selected_text_or_is_dropped(string? selected, int cell)
    {
        var cells = PartySummaryText.Place(Four + "|", selected);

        Assert.Equal(cell, Array.FindIndex(cells, c => c is not null));
    }

    [Fact]
    public void A_later_hero_for_a_place_replaces_the_earlier_and_a_text_without_heroes_gives_four_empty_cells()
    {
        // Hero 12 appears twice and the second entry wins. Entry 7 is not selected, and "x" has no
        // numeric index, so a single cell is filled.
        var cells = PartySummaryText.Place("12,1005,300,3|12,1006,0,1|7,1,2|x,1,2,3|", "9,12");
        Assert.Equal(1006, cells[1]?.m_CharIndex);
        Assert.Equal(1, cells.Count(c => c is not null));

        Assert.All(PartySummaryText.Place(string.Empty, "12"), Assert.Null);
        Assert.All(PartySummaryText.Place(null, "12"), Assert.Null);
    }

    [Fact]
    public void A_hero_without_a_hero_row_is_placed_with_an_empty_one()
    {
        var known = Main.m_GameTableManager!.m_CHT!.First(r => r is not null)!.m_Index;

        // The first hero uses an index taken from the loaded table and the second one that the
        // table does not have. The second still gets its cell, with pCHT null, so readers of a
        // cell must allow for that.
        var cells = PartySummaryText.Place($"1,{known},0,1|2,987654,0,1|", "1,2");

        Assert.Equal(known, cells[0]?.pCHT?.m_Index);
        Assert.NotNull(cells[1]);
        Assert.Null(cells[1]!.pCHT);
    }

    [Fact]
    public void The_clients_own_party_text_reads_back_with_no_passive_and_enchant_level_0()
    {
        var heroes = Main.m_CharacterManager!;
        var own = new CharInvenData { m_UniqueIndex = 5, m_CharIndex = 2, m_CurExp = 300, m_CurGrade = 3, m_PassiveIndex = 4, m_EnchantLevel = 6, m_SkillLevel = 2 };
        heroes.m_MYChars = [null, own, null, null];

        var cells = PartySummaryText.Place(heroes.GetChar4Infos(), "-1,5,-1,-1");

        // The own hero had passive 4 and enchant level 6, but only the skill level survives the
        // trip through the text.
        Assert.Equal((2, -1, 0), (cells[1]!.m_SkillLevel, cells[1]!.m_PassiveIndex, cells[1]!.m_EnchantLevel));
    }

    [Fact]
    public void A_player_whose_party_text_has_not_arrived_is_left_out_of_a_list_and_one_without_heroes_is_listed()
    {
        var fetched = new FriendData { m_UserID = "a", m_strChar4Infos = string.Empty };
        // An unset text means it has not arrived, while an empty one means it arrived without
        // heroes.
        var waiting = new FriendData { m_UserID = "b" };

        Assert.Equal(["a"], FriendData.Listed([waiting, fetched, null]).Select(f => f.m_UserID));
    }

    /// <summary>
    /// Gives options/values, runes, skill, weapon, passive and enchant in the column order of the
    /// expected texts.
    /// </summary>
    private static string Describe(CharInvenData h) =>
        string.Join(",", h.m_BuffIndex) + "/" + string.Join(",", h.m_BuffValue) + " " + string.Join(",", h.m_RuneIndexes)
        + " " + h.m_SkillLevel + " " + h.m_SpecialWeaponIndex + " " + h.m_PassiveIndex + " " + h.m_EnchantLevel;
}
