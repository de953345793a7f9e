using BenchmarkDotNet.Attributes;
using Client;
using Platform;

namespace Benchmarks.Tables;

using Client.Data;

/// <summary>
/// Loading every after-login table from a data set of about 100 000 rows: the client's loader against
/// Sylvan's CSV reader building the same rows, and the client's load on all cores (the wall time a player
/// waits). Setup also prints the loader's allocation against the size of the rows it keeps, and the share of
/// each load's wall time spent in collection pauses.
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
        ReportPauses("one thread", parallel: false);
        ReportPauses("all cores", parallel: true);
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
        return _tables.LoadGameTable(parallel: false);
    }

    [Benchmark]
    public bool GameTableLoaderAllCores()
    {
        _engine.MakeCurrent();
        return _tables.LoadGameTable(parallel: true);
    }

    // Collection pauses against wall time over loads back to back: each one runs while the rows it replaces
    // are still alive and those of the load before are garbage, the heaviest case of a login after a login.
    private void ReportPauses(string what, bool parallel)
    {
        const int Loads = 10;
        var paused = TimeSpan.Zero;
        var wall = TimeSpan.Zero;
        var collections = 0;
        _tables.LoadGameTable(parallel);
        for (var i = 0; i < Loads; i++)
        {
            var pausedBefore = GC.GetTotalPauseDuration();
            var collectionsBefore = GC.CollectionCount(0);
            var watch = System.Diagnostics.Stopwatch.StartNew();
            _tables.LoadGameTable(parallel);
            wall += watch.Elapsed;
            paused += GC.GetTotalPauseDuration() - pausedBefore;
            collections += GC.CollectionCount(0) - collectionsBefore;
        }

        var share = paused / wall;
        Console.WriteLine("// " + what + ": " + (wall.TotalMilliseconds / Loads).ToString("F1", System.Globalization.CultureInfo.InvariantCulture) + " ms a load, "
            + (share * 100).ToString("F1", System.Globalization.CultureInfo.InvariantCulture) + " % of it in collection pauses, "
            + (collections / (double)Loads).ToString("F1", System.Globalization.CultureInfo.InvariantCulture) + " collections a load");
    }

    // Allocated bytes of one load against the bytes its rows keep alive once the old rows are collected.
    private void ReportFootprint()
    {
        _tables.LoadGameTable();
        Collect();
        var before = GC.GetTotalMemory(true);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var fresh = new GameTableManager { m_LVT = _tables.m_LVT };
        fresh.LoadGameTable(parallel: false);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Collect();
        var kept = GC.GetTotalMemory(true) - before;
        GC.KeepAlive(fresh);
        var text = ScaledTableSet.AfterLoginTables.Sum(t => new FileInfo(Path.Combine(_set.Root, "GameTable", t + ".txt")).Length);
        Console.WriteLine("// loader allocated " + allocated + " bytes from " + text + " bytes of text for rows keeping " + kept + " bytes: ratio " + (allocated / (double)kept).ToString("F2", System.Globalization.CultureInfo.InvariantCulture));
    }

    private static void Collect()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
