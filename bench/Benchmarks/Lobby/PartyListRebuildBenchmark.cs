using BenchmarkDotNet.Attributes;
using Benchmarks.Startup;
using Client;
using Platform;

namespace Benchmarks.Lobby;

/// <summary>
/// A sort press in the party window with 250 heroes in the roster: the list is built, sorted and handed to the
/// grid, and the cells in view are bound again. The bar is 2 ms a press.
/// </summary>
[MemoryDiagnoser]
public class PartyListRebuildBenchmark
{
    private const int RosterSize = BenchRoster.Size;

    private Engine _engine = null!;
    private string _dataDir = null!;
    private DeckWindowManager _window = null!;
    private bool _up;

    [GlobalSetup]
    public void Setup()
    {
        _engine = StartedClient.Start("party-list-", out _dataDir);
        if (Main.m_GameTableManager is null || Main.m_CharacterManager is not { } heroes
            || Main.m_DeckWindowManager is not { } window || Main.m_OptionWindow is not { } options)
        {
            throw new InvalidOperationException("the client did not start up");
        }

        BenchRoster.Fill(heroes, RosterSize);

        heroes.m_CurDeckCharUniqueIndex20 = Enumerable.Repeat(-1, CharacterManager.DeckHeroEntryCount).ToArray();
        heroes.m_CurDeckPetIndex = Enumerable.Repeat(-1, CharacterManager.DeckCount).ToArray();
        options.m_ShowedTutorial[(int)TutorialType.DECKSETTING] = true;
        window.OpenWindow(Main.m_GameTableManager.Find_SST_Table(0)!, "bench", StageType.Raid, 0);
        _engine.StepFrames(10);
        if (window.m_Grid?.Count != RosterSize || !window.m_Grid.Cells.Any(c => c.ActiveSelf))
        {
            throw new InvalidOperationException("the party window does not list the roster");
        }

        _window = window;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }

    [Benchmark]
    public void SortPress() => Alternate(_window.ClickSortUp, _window.ClickSortDown);

    [Benchmark]
    public void FilterPress() => Alternate(_window.ClickSortKnight, _window.ClickSortAll);

    private void Alternate(Action first, Action second)
    {
        _up = !_up;
        (_up ? first : second)();
    }
}
