/*
 * Pins down how Load_SDT_CSVFile turns resource text into sound rows, and how it reports text it
 * cannot read. Each test writes a resource through its own TableTestEngine, loads it by path and
 * compares the row slots or the fields of the GameTableFormatException. A slot's position follows
 * the line's position in the text, so unusable lines leave a null instead of moving later rows up.
 */
namespace Client.Tests.Data;

using Client.Data;

[Collection("Client")]
public sealed class TableFormatTests
{
    private const string Header = "Index|Clip|isBGM|Volume";

    // Each case: the resource text and the expected slots (clip name, or null for an empty slot).
    public static TheoryData<string, string?[]> Layouts => new()
    {
        { Header + "\r\n1|a|0|1\r\n2|b|0|1\r\n3|c|1|0.5\r\n", ["a", "b", "c"] },
        { Header + "\r\n1|a|0|1\r\n2|b|0|1\r\n3|c|1|0.5", ["a", "b"] },
        { Header + "\r\n1|a|0|1\r\n2||0|1\r\n3|c|1|0.5\r\n", ["a", null, "c"] },
        { Header + "\r\n\r\n|x|0|1\r\n3|c|1|0.5\r\n", [null, null, "c"] },
        { Header + "\r\n1|a|0|1;2|b|0|1\r\n", ["a", "b"] },
        { Header + "\r\n1|two\nlines|0|1\r\n2|cr\ronly|0|1\r\n", ["two\nlines", "cr\ronly"] },
        { Header + "\r\n", [] },
    };

    /// <summary>
    /// The cases show the line rules: "\r\n" or ";" ends a line, while a lone "\n" or "\r" stays
    /// inside its cell. Text after the last line end is dropped, so the second case loses "c". A
    /// blank line, an empty index or an empty clip name gives a null slot.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void Slots_follow_line_numbers(string text, string?[] expected)
    {
        using var t = new TableTestEngine();
        var rows = t.Tables.Load_SDT_CSVFile(t.Raw("SDT", text));
        Assert.Equal(expected, rows.Select(r => r?.m_SoundFileName));
    }

    [Fact]
    public void Cells_keep_their_text_and_extra_cells_are_ignored()
    {
        using var t = new TableTestEngine();
        // The spaces and quotes around the clip name must survive, since cells are neither trimmed
        // nor unquoted; the two cells beyond Volume are dropped.
        var rows = t.Tables.Load_SDT_CSVFile(t.Table("SDT", Header, "7| \"quoted\" |1|0.25|extra|cells"));
        var row = Assert.Single(rows)!;
        Assert.Equal((7, " \"quoted\" ", 1, 0.25f), (row.m_iIndex, row.m_SoundFileName, row.m_isBGM, row.m_fDefaultVolume));
    }

    public static TheoryData<string, int, int, string> Faults => new()
    {
        // resource text, line, column, part of the message
        { Header + "\r\n1|a|0|1\r\nx2|b|0|1\r\n", 2, 0, "'x2' is not an integer" },
        { Header + "\r\n1|a|0|loud\r\n", 1, 3, "'loud' is not a finite single-precision number" },
        { Header + "\r\n1|a|0|NaN\r\n", 1, 3, "'NaN' is not a finite" },
        { Header + "\r\n1|a|0|1\r\n2|b|0|-Infinity\r\n", 2, 3, "'-Infinity' is not a finite" },
        { Header + "\r\n1|a|0|1e39\r\n", 1, 3, "'1e39' is not a finite" },
        { Header + "\r\n1|a|0\r\n", 1, 3, "only 3 cells" },
        { Header + "\r\n5\r\n", 1, 1, "only one cell" },
    };

    /// <summary>
    /// For a line that is too short, the column is that of the first missing cell: "1|a|0" has
    /// cells 0 to 2 and reports 3. The value 1e39 is a valid number but exceeds the
    /// single-precision range of about 3.4e38, so it is refused like NaN.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faults))]
    public void Malformed_data_fails_with_table_line_and_column(string text, int line, int column, string problem)
    {
        using var t = new TableTestEngine();
        var path = t.Raw("SDT", text);
        var ex = Assert.Throws<GameTableFormatException>(() => t.Tables.Load_SDT_CSVFile(path));
        Assert.Equal(("GameTable/SDT", line, column), (ex.Table, ex.Line, ex.Column));
        Assert.Contains(problem, ex.Message, StringComparison.Ordinal);
        Assert.StartsWith("GameTable/SDT line " + line + " column " + column, ex.Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("Index|Clip|isBGM|Volume")]
    public void A_missing_resource_or_one_without_two_lines_fails_by_name(string? text)
    {
        using var t = new TableTestEngine();
        // With null no resource is written, which makes the missing case; the other case is a
        // header without a line end. A header that does end in "\r\n" loads as an empty table
        // instead.
        if (text is not null)
        {
            t.Raw("SDT", text);
        }

        var ex = Assert.Throws<GameTableFormatException>(() => t.Tables.Load_SDT_CSVFile("GameTable/SDT"));
        Assert.StartsWith("GameTable/SDT: ", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_byte_order_mark_is_not_part_of_the_header()
    {
        using var t = new TableTestEngine();
        // Written as raw bytes to control the exact start of the file: the three UTF-8 mark bytes,
        // then the text. The Korean clip name also shows that the rest is read as UTF-8.
        File.WriteAllBytes(Path.Combine(t.ResourceRoot, "GameTable", "SDT.txt"), [0xEF, 0xBB, 0xBF, .. "h\r\n1|노래|1|1\r\n"u8]);
        Assert.Equal("노래", Assert.Single(t.Tables.Load_SDT_CSVFile("GameTable/SDT"))!.m_SoundFileName);
    }
}
