/*
 * Checks how heroes enter the roster from the getcharinven answer and how the party summary text
 * is written and read. The class fixture shares one development server among the tests, while each
 * test signs in with a scene of its own and reaches the manager through the static Main field.
 * Some tests let the server answer, others put a prepared answer in its place and then run the
 * request coroutine. PartySummaryText.Read is the counterpart of GetChar4Infos.
 */
using Client.Tests.DevServer;
using DevServer;

namespace Client.Tests.Data.Heroes;

using Client.Data;

/// <summary>The hero inventory of the login and the two texts heroes travel in.</summary>
[Collection("Client")]
public sealed class InventoryTests : IClassFixture<DevServerFixture>, IDisposable
{
    private readonly SignedInScene _scene;

    public InventoryTests(DevServerFixture server)
    {
        _scene = new SignedInScene(server, SignedInScene.BeforeLogin);
        // Login must succeed first, as the inventory request carries the user and login keys.
        Assert.Equal("1", _scene.LogIn());
    }

    private static CharacterManager Heroes => Main.m_CharacterManager!;

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_inventory_of_a_new_account_fills_the_roster_once()
    {
        _scene.Run(Heroes.REQ_GetCharInven());
        // The second request brings the same four unique indexes, and none of them may be added
        // again.
        _scene.Run(Heroes.REQ_GetCharInven());

        Assert.Equal(["select", "UserID", "UserIDLoginKey", "LoginKey"], _scene.Server.Requests.Of(ServerLayer.Main, "getcharinven")[0].Map.Keys);
        Assert.Equal([1, 2, 3, 4], Heroes.m_CharInven.Select(h => h.m_UniqueIndex));
        var first = Heroes.m_CharInven[0];
        Assert.Equal([-1, -1, -1, -1], first.m_BuffIndex);
        Assert.Equal([0, 0, 0, 0], first.m_BuffValue);
        Assert.Equal([-1, -1, -2, -2, -2], first.m_RuneIndexes);
        Assert.Equal((1, -1, -1, 0), (first.m_SkillLevel, first.m_SpecialWeaponIndex, first.m_PassiveIndex, first.m_isLock));
    }

    [Fact]
    public void A_record_that_does_not_read_is_skipped_and_the_records_after_it_are_kept()
    {
        // Seven records test one rule each. The numbers in the log messages count from 0: record 1
        // has too few fields, and record 3 breaks at rune slot 1, the x. One bad number drops its
        // whole record, not just the field.
        _scene.Answer("getcharinven", "1", string.Concat(
            Record(11),
            "x`3`12`0&",
            Record(13, exp: "lots"),
            Record(14, runes: "1,x,3,4,5"),
            Record(15, options: "7", runes: string.Empty),
            Record(11, exp: "999"),
            Record(16, extra: "`extra`fields")));

        _scene.Run(Heroes.REQ_GetCharInven());

        Assert.Equal([11, 15, 16], Heroes.m_CharInven.Select(h => h.m_UniqueIndex));
        // Unique index 11 comes twice; the first record stays with 0 experience and the later 999
        // is ignored.
        Assert.Equal(0, Heroes.FindInvenChar(11)!.m_CurExp);
        var completed = Heroes.FindInvenChar(15)!;
        // Short lists are filled up with the empty value of their kind: options with -1, runes
        // with -2.
        Assert.Equal([7, -1, -1, -1], completed.m_BuffIndex);
        Assert.Equal([-2, -2, -2, -2, -2], completed.m_RuneIndexes);
        Assert.Equal((6, 2, 3), (completed.m_SkillLevel, completed.m_PassiveIndex, completed.m_EnchantLevel));
        Assert.True(_scene.Client.Logged("Hero record 1 has 4 fields"));
        Assert.True(_scene.Client.Logged("Hero record 3 field 8 slot 1 is not a number"));
    }

    /// <summary>
    /// The answer carries a readable record, so an empty roster shows that the code decides before
    /// the records count. Code 0 raises one notice with empty text, code 2 raises none.
    /// </summary>
    [Theory]
    [InlineData("0", new[] { "" })]
    [InlineData("2", new string[0])]
    public void A_refusal_adds_no_hero(string code, string[] notices)
    {
        _scene.Answer("getcharinven", code, Record(21));

        _scene.Run(Heroes.REQ_GetCharInven());

        Assert.Empty(Heroes.m_CharInven);
        Assert.Equal(notices, _scene.Notices);
    }

    [Fact]
    public void The_party_summary_text_reads_back_what_the_party_writes()
    {
        var a = new CharInvenData { m_UniqueIndex = 5, m_CharIndex = 2, m_CurExp = 300, m_CurGrade = 3, m_BuffIndex = [1, 2, 3, 4], m_BuffValue = [5, 6, 7, 8], m_RuneIndexes = [9, -1, -2, -2, -2], m_SkillLevel = 4, m_SpecialWeaponIndex = 6 };
        var b = new CharInvenData { m_UniqueIndex = 8, m_CharIndex = 7 };
        Heroes.m_MYChars = [null, a, null, b];

        var text = Heroes.GetChar4Infos();
        // The text has no slot numbers, so the heroes from slots 1 and 3 come back as items 0 and
        // 1.
        var read = PartySummaryText.Read(text);

        Assert.Equal(2, text.Count(c => c == '|'));
        Assert.Equal([5, 8], read.Select(h => h.m_UniqueIndex));
        Assert.Equal(a.m_BuffIndex, read[0].m_BuffIndex);
        Assert.Equal(a.m_BuffValue, read[0].m_BuffValue);
        Assert.Equal(a.m_RuneIndexes, read[0].m_RuneIndexes);
        Assert.Equal((4, 6), (read[0].m_SkillLevel, read[0].m_SpecialWeaponIndex));

        Heroes.m_MYChars = new CharInvenData?[4];
        Assert.Equal(string.Empty, Heroes.GetChar4Infos());
    }

    /// <summary>
    /// Positions 1 to 4 are the basics, 5 to 12 the options with their values, 13 to 17 the runes
    /// and 18 to 21 the last four fields. Option indexes and values count as one block: with 8
    /// numbers the indexes are complete, yet m_BuffIndex keeps its defaults.
    /// </summary>
    [Theory]
    [InlineData("1,2,3,4|", 4)]
    [InlineData("1,2,3,4,5,6,7,8|", 8)]
    [InlineData("1,2,3,4,5,6,7,8,9,10,11,12|", 12)]
    [InlineData("1,2,3,4,5,6,7,8,9,10,11,12,13,14,15,16,17|", 17)]
    [InlineData("1,2,3,4,5,6,7,8,9,10,11,12,13,14,15,16,17,18,19,20,21|", 21)]
    public void A_summary_group_sets_the_positions_it_covers_and_leaves_the_rest_at_their_defaults(string text, int count)
    {
        var hero = Assert.Single(PartySummaryText.Read(text));
        var blank = new CharInvenData();

        Assert.Equal((1, 2, 3, 4), (hero.m_UniqueIndex, hero.m_CharIndex, hero.m_CurExp, hero.m_CurGrade));
        Assert.Equal(count >= 12 ? [5, 6, 7, 8] : blank.m_BuffIndex, hero.m_BuffIndex);
        Assert.Equal(count >= 17 ? [13, 14, 15, 16, 17] : blank.m_RuneIndexes, hero.m_RuneIndexes);
        Assert.Equal(count >= 21 ? (18, 19, 20, 21) : (blank.m_SkillLevel, blank.m_SpecialWeaponIndex, blank.m_PassiveIndex, blank.m_EnchantLevel),
            (hero.m_SkillLevel, hero.m_SpecialWeaponIndex, hero.m_PassiveIndex, hero.m_EnchantLevel));
    }

    [Fact]
    public void Pieces_too_short_or_not_numbers_are_no_heroes()
    {
        // A group needs at least four values and all of them numeric, so only 9,8,7,6 becomes a
        // hero; null text gives an empty list.
        var read = PartySummaryText.Read("|1|1,2,3|1,2,x,4|9,8,7,6|");

        Assert.Equal([9], read.Select(h => h.m_UniqueIndex));
        Assert.Empty(PartySummaryText.Read(null));
    }

    /// <summary>
    /// Builds one record of 13 fields split by backticks and closed by an ampersand. Order matters:
    /// hero index is field 1, unique index 2, experience 3, options 5, runes 8 and enchant level
    /// 12, counted from 0; extra comes after the last one.
    /// </summary>
    private static string Record(int unique, string exp = "0", string options = "-1,-1,-1,-1", string runes = "-1,-2,-2,-2,-2", string extra = "") =>
        string.Join('`', "user", "3", unique.ToString(System.Globalization.CultureInfo.InvariantCulture), exp, "2", options, "0,0,0,0", "0", runes, "6", "-1", "2", "3") + extra + "&";
}
