/*
 * Checks that the game tables load as a whole or not at all, and that reading them ahead gives the
 * same rows. Each test works on its own engine, with the shipped tables copied into its resource
 * folder, and may spoil a file there before loading. The start-up tables are loaded first, then
 * the game tables, as LoadGameTable is only called after LoadStartupTables here. Failures are
 * judged by the return value, the error count and the one log message.
 */
namespace Client.Tests.Data;

[Collection("Client")]
public sealed class LoadingTests : IDisposable
{
    private readonly TableTestEngine _t = new();

    /// <summary>
    /// File.Copy without the overwrite flag throws if the target exists, so this needs a resource
    /// folder that has no tables of the same name yet.
    /// </summary>
    public LoadingTests()
    {
        // A full copy of the shipped tables that a test may then break.
        var shipped = Path.Combine(AppContext.BaseDirectory, "Resources", "GameTable");
        foreach (var file in Directory.EnumerateFiles(shipped, "*.txt"))
        {
            File.Copy(file, Path.Combine(_t.ResourceRoot, "GameTable", Path.GetFileName(file)));
        }
    }

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Tables_are_null_until_their_step_and_the_start_up_step_loads_five()
    {
        Assert.Null(_t.Tables.m_SKT);
        Assert.True(_t.Tables.LoadStartupTables());
        Assert.All(new object?[] { _t.Tables.m_SDT, _t.Tables.m_SKT, _t.Tables.m_LVT, _t.Tables.m_FAT, _t.Tables.m_LVB }, Assert.NotNull);
        Assert.Null(_t.Tables.m_CHT);
    }

    [Fact]
    public void A_fault_in_one_table_keeps_every_old_array()
    {
        Assert.True(_t.Tables.LoadStartupTables());
        Assert.True(_t.Tables.LoadGameTable());
        var oldHeroes = _t.Tables.m_CHT;
        var oldStages = _t.Tables.m_SST;
        var talks = Main.m_CharTalkManager!.m_pCTT.Count;

        _t.Raw("GST", "h\r\n1|0|a|b|c|d|4|lots|1|1|code|img|0\r\n");
        Assert.False(_t.Tables.LoadGameTable());
        // The same array instances must remain, not equal copies: new rows are only put in place
        // once the whole load has succeeded. The talk manager's list follows the same rule.
        Assert.Same(oldHeroes, _t.Tables.m_CHT);
        Assert.Same(oldStages, _t.Tables.m_SST);
        Assert.Equal(talks, Main.m_CharTalkManager.m_pCTT.Count);
        Assert.Equal(1, _t.Errors);
        Assert.True(_t.Log.Contains("game tables not loaded: GameTable/GST line 1 column 7: 'lots' is not an integer"));
    }

    [Fact]
    public void A_second_load_builds_new_rows_without_their_live_values()
    {
        Assert.True(_t.Tables.LoadStartupTables());
        Assert.True(_t.Tables.LoadGameTable());
        _t.Tables.Find_MIT_Table(1)!.m_CurCnt = 5;
        Assert.True(_t.Tables.LoadGameTable());
        // The count set above was kept on the old row object, so it is gone once the table is
        // built anew.
        Assert.Equal(0, _t.Tables.Find_MIT_Table(1)!.m_CurCnt);
        // The talk manager is added to and not cleared, so after two loads it holds every talk
        // twice.
        Assert.Equal(2 * _t.Tables.m_CTT!.Length, Main.m_CharTalkManager!.m_pCTT.Count);
    }

    [Fact]
    public void With_two_faulty_tables_the_first_in_load_order_is_reported_whichever_fails_first()
    {
        Assert.True(_t.Tables.LoadStartupTables());

        // The last table fails at once; the second one only after a read.
        File.Delete(Path.Combine(_t.ResourceRoot, "GameTable", "WBT.txt"));
        // The hero table comes earlier in load order, so its fault must be the one reported even
        // though the missing file may fail sooner. A single error is logged.
        _t.Raw("CHT", "h\r\nbroken|row\r\n");
        Assert.False(_t.Tables.LoadGameTable());
        Assert.Null(_t.Tables.m_PSV);
        Assert.Equal(1, _t.Errors);
        Assert.True(_t.Log.Contains("game tables not loaded: GameTable/CHT line 1"));
    }

    [Fact]
    public void Stages_read_ahead_follow_a_language_chosen_before_the_load()
    {
        Assert.True(_t.Tables.LoadStartupTables());
        Assert.True(_t.Tables.LoadGameTable(parallel: false));
        var inSecond = _t.Tables.m_SST!.Select(s => s?.m_StageName).ToArray();
        Main.m_UserData!.m_SelectedLanguageIndex = 0;
        Assert.True(_t.Tables.LoadGameTable(parallel: false));
        // Without a real difference between the two languages, the equality asserts below would
        // prove nothing.
        Assert.NotEqual(inSecond, _t.Tables.m_SST!.Select(s => s?.m_StageName));

        // Begun ahead in one language, the load takes the other: the stages are read again in it.
        _t.Tables.BeginGameTables();
        // The switch has to fall between BeginGameTables and LoadGameTable, since that gap is the
        // case under test.
        Main.m_UserData.m_SelectedLanguageIndex = 1;
        Assert.True(_t.Tables.LoadGameTable());
        Assert.Equal(inSecond, _t.Tables.m_SST!.Select(s => s?.m_StageName));

        // Begun ahead in the language of the load, the rows are those of a load on the calling thread.
        _t.Tables.BeginGameTables();
        Assert.True(_t.Tables.LoadGameTable());
        Assert.Equal(inSecond, _t.Tables.m_SST!.Select(s => s?.m_StageName));
        Assert.Equal(0, _t.Errors);
    }
}
