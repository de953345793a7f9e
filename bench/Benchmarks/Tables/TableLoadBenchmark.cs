using BenchmarkDotNet.Attributes;
using Client;
using Platform;

namespace Benchmarks.Tables;

/// <summary>
/// Loading every after-login table from a data set of about 100 000 rows: the client's loader against
/// Sylvan's CSV reader building the same rows. Setup also prints the loader's allocation against the
/// size of the rows it keeps.
/// </summary>
[MemoryDiagnoser]
public class TableLoadBenchmark
{
    private ScaledTableSet _set = null!;
    private Engine _engine = null!;
    private GameTableManager _tables = null!;
    private SylvanTableLoader _sylvan = null!;

    [GlobalSetup]
    public void Setup()
    {
        _set = new ScaledTableSet(100_000);
        _engine = new Engine(new EngineOptions { ResourceRoot = _set.Root, RandomSeed = 1 });
        Main.m_UserData = new UserData { m_SelectedLanguageIndex = 1 };
        Main.m_CharTalkManager = null;
        _tables = new GameTableManager();
        if (!_tables.LoadStartupTables() || !_tables.LoadGameTable())
        {
            throw new InvalidOperationException("the scaled tables do not load");
        }

        _sylvan = new SylvanTableLoader(_set, _tables);
        var sylvanRows = _sylvan.LoadAll();
        Console.WriteLine("// scaled data set: " + _set.RowCount + " rows; Sylvan built " + sylvanRows);
        ReportFootprint();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        _set.Dispose();
    }

    [Benchmark(Baseline = true)]
    public int Sylvan()
    {
        _engine.MakeCurrent();
        return _sylvan.LoadAll();
    }

    [Benchmark]
    public bool GameTableLoader()
    {
        _engine.MakeCurrent();
        return _tables.LoadGameTable();
    }

    // Allocated bytes of one load against the bytes its rows keep alive once the old rows are collected.
    private void ReportFootprint()
    {
        _tables.LoadGameTable();
        Collect();
        var before = GC.GetTotalMemory(true);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var fresh = new GameTableManager { m_LVT = _tables.m_LVT };
        fresh.LoadGameTable();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Collect();
        var kept = GC.GetTotalMemory(true) - before;
        GC.KeepAlive(fresh);
        Console.WriteLine("// loader allocated " + allocated + " bytes for rows keeping " + kept + " bytes: ratio " + (allocated / (double)kept).ToString("F2", System.Globalization.CultureInfo.InvariantCulture));
    }

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
