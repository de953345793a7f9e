/*
 * Checks the static GameTableManager readers that turn table cell texts into arrays, colours, buff
 * records and lines. The ref readers get a target that already holds a value, so a test shows
 * whether a text replaces it, extends it or leaves it alone. The log of the per-test
 * TableTestEngine shows which texts were reported.
 */
namespace Client.Tests.Data;

using Client.Core;
using Client.Data;

[Collection("Client")]
public sealed class CellFormatTests : IDisposable
{
    private readonly TableTestEngine _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Empty text is a valid list of no numbers: it returns true and replaces the 99 with an empty
    /// array.
    /// </summary>
    [Theory]
    [InlineData("", new int[0])]
    [InlineData("7", new[] { 7 })]
    [InlineData("3,4,5", new[] { 3, 4, 5 })]
    [InlineData("-1,0", new[] { -1, 0 })]
    public void DotSplit_makes_a_new_array(string text, int[] expected)
    {
        var dest = new[] { 99 };
        Assert.True(GameTableManager.DotSplit(ref dest, text));
        Assert.Equal(expected, dest);
        Assert.True(GameTableManager.DotSplit2(ref dest, text));
        Assert.Equal(expected, dest);
    }

    /// <summary>
    /// A list is taken whole or not at all: "1,x" fails at its second piece, and the 1 already read
    /// does not reach dest. 99999999999 fails because it does not fit an int.
    /// </summary>
    [Theory]
    [InlineData("1,,2")]
    [InlineData("1,x")]
    [InlineData("99999999999")]
    public void DotSplit_of_a_bad_list_keeps_the_old_array(string text)
    {
        var dest = new[] { 99 };
        Assert.False(GameTableManager.DotSplit2(ref dest, text));
        Assert.Equal(new[] { 99 }, dest);
        Assert.True(_t.Log.Contains("not an integer"));
    }

    /// <summary>
    /// Fewer than three parts still returns true but gives the zero colour, while 256 does not fit
    /// a byte and returns false. Both overwrite the old 9s, unlike a bad integer list. Alpha
    /// becomes 255, and a fourth part is ignored.
    /// </summary>
    [Theory]
    [InlineData("255,128,0", true, 255, 128, 0, 255)]
    [InlineData("1,2,3,junk", true, 1, 2, 3, 255)]
    [InlineData("255,128", true, 0, 0, 0, 0)]
    [InlineData("", true, 0, 0, 0, 0)]
    [InlineData("256,0,0", false, 0, 0, 0, 0)]
    public void DotSplitColor_needs_three_bytes(string text, bool ok, byte r, byte g, byte b, byte a)
    {
        var dest = new Color32(9, 9, 9, 9);
        Assert.Equal(ok, GameTableManager.DotSplitColor(ref dest, text));
        Assert.Equal(new Color32(r, g, b, a), dest);
    }

    [Fact]
    public void LoadBuffEffect_appends_records_and_drops_short_pieces()
    {
        var list = new List<MaterialMixTable_BuffInfo> { new() { m_BuffIndex = 1, m_EffectValue = 1 } };
        Assert.True(GameTableManager.LoadBuffEffect(ref list, "3,0.5^7,12"));
        Assert.True(GameTableManager.LoadBuffEffect(ref list, ""));
        // The one-character piece x is skipped without failing the text, and the second (3, 0.5)
        // is kept as a duplicate.
        Assert.True(GameTableManager.LoadBuffEffect(ref list, "3,0.5^x"));
        Assert.Equal([(1, 1f), (3, 0.5f), (7, 12f), (3, 0.5f)], list.Select(b => (b.m_BuffIndex, b.m_EffectValue)));

        // The two-character piece 12 is not skipped but has no value, so the whole text fails and
        // even the good 4,1 is not appended.
        Assert.False(GameTableManager.LoadBuffEffect(ref list, "4,1^12"));
        Assert.Equal(4, list.Count);
    }

    [Fact]
    public void StringParser_splits_at_LF_removes_quotes_and_drops_tiny_lines()
    {
        // Quotes go wherever they stand, so "a"b"" becomes ab. The one-character x and the empty
        // line are dropped, while two characters are enough to stay.
        Assert.Equal(["first line", "second", "ab"], GameTableManager.StringParser("first line\n\"second\"\nx\n\n\"a\"b\"\""));
    }

    [Fact]
    public void StringParser_ForCTT_reads_speaker_and_message()
    {
        // A third field is ignored; a line without a caret is left out and logged.
        var talks = GameTableManager.StringParser_ForCTT("0^Hello there\n1^\"Hi\"^ignored\nx\nno caret");
        Assert.Equal([(0, "Hello there"), (1, "Hi")], talks.Select(t => (t.m_CharTypeIndex, t.m_Message)));
        Assert.True(_t.Log.Contains("not speaker^message"));
    }
}
