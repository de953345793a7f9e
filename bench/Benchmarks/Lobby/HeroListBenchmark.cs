using BenchmarkDotNet.Attributes;
using Benchmarks.Startup;
using Client;
using Platform;
using Platform.Ui;

namespace Benchmarks.Lobby;

using Client.Core;
using Client.Data;

/// <summary>
/// A sort or filter press in a hero list window with 250 heroes of every playable kind (grades 1 to 7, spread
/// experience) and empty decks: the list is built, sorted and handed to the grid, and the cells in view are bound
/// again. Each window opens itself and names its four presses.
/// </summary>
[MemoryDiagnoser]
public abstract class HeroListBenchmark
{
    public const int RosterSize = 250;

    private Engine _engine = null!;
    private string _dataDir = null!;
    private (Action SortUp, Action SortDown, Action Knight, Action All) _presses;
    private bool _up;

    [GlobalSetup]
    public void Setup()
    {
        _engine = StartedClient.Start(GetType().Name + "-", out _dataDir);
        if (Main.m_GameTableManager is null || Main.m_CharacterManager is not { } heroes || Main.m_OptionWindow is not { } options)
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
        (_presses, var grid) = Open(options);
        _engine.StepFrames(10);
        if (grid?.Count != RosterSize || !grid.Cells.Any(c => c.ActiveSelf))
        {
            throw new InvalidOperationException(GetType().Name + ": the window does not list the roster");
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }

    [Benchmark]
    public void SortPress() => Alternate(_presses.SortUp, _presses.SortDown);

    [Benchmark]
    public void FilterPress() => Alternate(_presses.Knight, _presses.All);

    /// <summary>Opens the window on the roster; its four presses and its grid.</summary>
    protected abstract ((Action SortUp, Action SortDown, Action Knight, Action All) Presses, ReusableGrid? Grid) Open(OptionWindow options);

    private void Alternate(Action first, Action second)
    {
        _up = !_up;
        (_up ? first : second)();
    }
}
