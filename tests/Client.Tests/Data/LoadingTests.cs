namespace Client.Tests.Data;

[Collection("Client")]
public sealed class LoadingTests : IDisposable
{
    private readonly TableTestEngine _t = new();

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
        Assert.Equal(0, _t.Tables.Find_MIT_Table(1)!.m_CurCnt);
        Assert.Equal(2 * _t.Tables.m_CTT!.Length, Main.m_CharTalkManager!.m_pCTT.Count);
    }

    [Fact]
    public void With_two_faulty_tables_the_first_in_load_order_is_reported_whichever_fails_first()
    {
        Assert.True(_t.Tables.LoadStartupTables());

        // The last table fails at once; the second one only after a read.
        File.Delete(Path.Combine(_t.ResourceRoot, "GameTable", "WBT.txt"));
        _t.Raw("CHT", "h\r\nbroken|row\r\n");
        Assert.False(_t.Tables.LoadGameTable());
        Assert.Null(_t.Tables.m_PSV);
        Assert.Equal(1, _t.Errors);
        Assert.True(_t.Log.Contains("game tables not loaded: GameTable/CHT line 1"));
    }
}
