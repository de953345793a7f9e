using Client;
using Platform.Ui;

namespace Benchmarks.Lobby;

using Client.Core;

/// <summary>The inn's roster: the same list builder as the party window's, handed to the inn's grid.</summary>
public class InnListRebuildBenchmark : HeroListBenchmark
{
    protected override ((Action SortUp, Action SortDown, Action Knight, Action All) Presses, ReusableGrid? Grid) Open(OptionWindow options)
    {
        var window = Main.m_INNWindowManager ?? throw new InvalidOperationException("no inn");
        options.m_ShowedTutorial[(int)TutorialType.INN] = true;
        window.OpenWindow();
        return ((window.ClickSortUp, window.ClickSortDown, window.ClickSortKnight, window.ClickSortAll), window.m_Grid);
    }
}
