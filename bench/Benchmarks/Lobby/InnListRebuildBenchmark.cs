using BenchmarkDotNet.Attributes;
using Benchmarks.Startup;
using Client;
using Platform;

namespace Benchmarks.Lobby;

/// <summary>
/// A sort or filter press in the inn with 250 heroes: the same list builder as the party window's, handed to the
/// inn's grid, and the cells in view bound again.
/// </summary>
[MemoryDiagnoser]
public class InnListRebuildBenchmark
{
    private Engine _engine = null!;
    private string _dataDir = null!;
    private INNWindowManager _window = null!;
    private bool _up;

    [GlobalSetup]
    public void Setup()
    {
        _engine = StartedClient.Start("inn-list-", out _dataDir);
        if (Main.m_CharacterManager is not { } heroes || Main.m_INNWindowManager is not { } window || Main.m_OptionWindow is not { } options)
        {
            throw new InvalidOperationException("the client did not start up");
        }

        BenchRoster.Fill(heroes, BenchRoster.Size);
        heroes.m_CurDeckCharUniqueIndex20 = Enumerable.Repeat(-1, CharacterManager.DeckHeroEntryCount).ToArray();
        options.m_ShowedTutorial[(int)TutorialType.INN] = true;
        window.OpenWindow();
        _engine.StepFrames(10);
        if (window.m_Grid?.Count != BenchRoster.Size || !window.m_Grid.Cells.Any(c => c.ActiveSelf))
        {
            throw new InvalidOperationException("the inn does not list the roster");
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
