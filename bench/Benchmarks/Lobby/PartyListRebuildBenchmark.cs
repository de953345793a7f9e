using Client;
using Platform.Ui;

namespace Benchmarks.Lobby;

using Client.Core;
using Client.Stage;

/// <summary>The party window's hero list (a raid's party window). The bar is 2 ms a press.</summary>
public class PartyListRebuildBenchmark : HeroListBenchmark
{
    protected override ((Action SortUp, Action SortDown, Action Knight, Action All) Presses, ReusableGrid? Grid) Open(OptionWindow options)
    {
        var window = Main.m_DeckWindowManager ?? throw new InvalidOperationException("no party window");
        options.m_ShowedTutorial[(int)TutorialType.DECKSETTING] = true;
        window.OpenWindow(Main.m_GameTableManager!.Find_SST_Table(0)!, "bench", StageType.Raid, 0);
        return ((window.ClickSortUp, window.ClickSortDown, window.ClickSortKnight, window.ClickSortAll), window.m_Grid);
    }
}
