using BenchmarkDotNet.Attributes;
using Client;
using Platform;

namespace Benchmarks.Items;

using Client.Data;
using Client.Items;

/// <summary>
/// Filling the material tab of the inventory with 500 owned items of a scaled material table (1000 rows), on
/// the shipped scene after start-up; the rows of the list exist from a first fill, as they do after the first opening.
/// </summary>
[MemoryDiagnoser]
public class InventoryTabBenchmark
{
    private const int TableRows = 1000;
    private const int OwnedItems = 500;

    private Engine _engine = null!;
    private string _dataDir = null!;
    private MaterialInvenWindow _window = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = Benchmarks.Startup.StartedClient.Start("inventory-tab-", out _dataDir);
        if (Main.m_GameTableManager is not { } tables || Main.m_MaterialInvenWindow is not { } window)
        {
            throw new InvalidOperationException("the client did not start up");
        }

        // Every other row is an owned material, grades 1 to 11 mixed; the rest are items of other tabs.
        tables.m_MIT = [.. Enumerable.Range(0, TableRows).Select(i => new MaterialItemTable
        {
            m_iIndex = i + 1,
            m_Grade = (i * 7 % 11) + 1,
            m_ItemType = i % 2 == 0 ? 0 : 2,
            m_CurCnt = i % 2 == 0 ? (i % 13) + 1 : 3,
            m_ItemName = ["n", "n", "n", "n"],
            m_ItemImageFileName = "Item_Mat",
        })];
        Main.m_MaterialItemManager!.m_GradeDropPercent = [100, 80, 60, 40, 30, 20, 10, 5, 3, 2, 1];
        Main.m_MaterialItemManager.SetMaterialInvenLevel(20);
        Main.m_MaterialItemManager.UpdateTotalMITCnt();
        _window = window;
        _window.OpenWindow();
        _engine.StepFrames(10);
        if (_window.m_SlotList!.Rows.Count(r => r.SceneObject.ActiveSelf) != OwnedItems)
        {
            throw new InvalidOperationException("the tab does not list " + OwnedItems + " items");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }

    [Benchmark]
    public void FillMaterialTab() => _window.UpdateWindow();
}
