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
    private const int RosterSize = 250;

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

        var playable = Main.m_GameTableManager.m_CHT!.Where(r => r is { m_isMonster: 0 }).Select(r => r!.m_Index).ToArray();
        for (var i = 0; i < RosterSize; i++)
        {
            heroes.AddInvenChar(new CharInvenData
            {
                m_UniqueIndex = i + 1,
                m_CharIndex = playable[i % playable.Length],
                m_CurExp = (i * 7919) % 100_000,
                m_CurGrade = 1 + (i % 7),
            });
        }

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
