/*
 * Checks the summon windows on a scene that has not signed in, so stones, gold and heroes are set
 * by hand and a refused press can be told from one that reached the server. The tests change the
 * shared data first, then open the window or touch a widget, and read the labels, the cells and
 * the notices. Hero and Shown serve the results test, which opens the same window twice to see
 * what the list keeps.
 */
namespace Client.Tests.Lobby.Summoning;

using Client.Core;
using Client.Data;
using Client.Lobby;
using Client.Lobby.Inn;
using Client.Lobby.Summoning;

/// <summary>The summon window's cells and prices, the waiting window's labels and the summon-all results, without a login.</summary>
[Collection("Client")]
public sealed class SummonWindowTests : IDisposable
{
    private readonly SignedInScene _scene = new(SignedInScene.Summoner);

    public void Dispose() => _scene.Dispose();

    private SummonWindowManager Window => Main.m_SummonWindowManager!;

    [Fact]
    public void The_stone_list_sets_the_grades_it_covers_by_index_keeps_the_others_and_ignores_surplus_entries()
    {
        // Gives the five grades the same count, so a grade that the shorter text leaves alone can
        // be recognised by its 7.
        for (var grade = 0; grade < 5; grade++)
        {
            _scene.Stone(grade).m_CurCnt = 7;
        }

        _scene.Data.m_SummonStoneManager!.LoadStatString("3,0,12");
        Assert.Equal([3, 0, 12, 7, 7], Enumerable.Range(0, 5).Select(g => _scene.Stone(g).m_CurCnt));
        Assert.Equal(["3", "0", "12", "7", "7"], Window.m_SummonStoneSlot.Select(c => c!.m_SummonStoneCntLabel!.Text));

        // Seven entries meet five grades, and the two nines have to be dropped without an error.
        _scene.Data.m_SummonStoneManager.LoadStatString("1,1,1,1,1,9,9");
        Assert.Equal([1, 1, 1, 1, 1], Enumerable.Range(0, 5).Select(g => _scene.Stone(g).m_CurCnt));
    }

    /// <summary>
    /// The single price is half the seconds plus one, so 601 gives 301. Summon-all costs ten times
    /// that for each free place of fifty: 43 heroes leave seven, and 301 * 7 * 10 = 21070. A full
    /// roster brings it to 0.
    /// </summary>
    [Theory]
    [InlineData(601, 43, "301", "21,070")]
    [InlineData(601, 50, "301", "0")]
    [InlineData(60, 49, "31", "310")]
    public void Instant_prices_follow_the_chosen_stone_and_the_free_places(int seconds, int heroes, string instant, string all)
    {
        _scene.Stone(2).m_SummonTimeSecond = seconds;
        _scene.FillRoster(heroes);
        Window.OpenWindow();
        // The case of 60 seconds clicks cell 0, whose stone has its own time, and the other cases
        // click cell 2, whose time was set above.
        Window.ClickSummonStone(Window.m_SummonStoneSlot[seconds == 60 ? 0 : 2]!);
        Assert.Equal((instant, all), (_scene.Client.Label(9607), _scene.Client.Label(9622)));
        Assert.Equal(Window.m_pCurSUT, Window.m_InstantSummonStoneSlot!.m_pSUT);
    }

    /// <summary>
    /// One second left costs 10000, so 9999 is one short and 10000 is just enough. For 3725 seconds
    /// the price is (1862 + 1) * 10000 = 18630000, and the time splits into 1 hour, 2 minutes and 5
    /// seconds.
    /// </summary>
    [Theory]
    [InlineData(1, 9999, "00:00:01", "10000", false)]
    [InlineData(1, 10000, "00:00:01", "10000", true)]
    [InlineData(3725, 0, "01:02:05", "18630000", false)]
    public void The_waiting_window_shows_the_time_left_and_enables_the_skip_only_for_enough_gold(int left, long gold, string time, string price, bool enabled)
    {
        _scene.Summons.m_LeftSummonTime = left;
        _scene.Data.m_GoldController.SetValue(gold);
        Main.m_SummoningWindowManager!.OpenWindow();
        _scene.Client.Frames();
        var waiting = Main.m_SummoningWindowManager;
        Assert.Equal((time, price, enabled), (waiting.m_LeftTimelabel!.Text, _scene.Client.Label(9707), waiting.m_SkipSummonBtn!.IsEnabled));
    }

    [Fact]
    public void Summon_all_results_list_the_highest_grade_first_and_reuse_their_cells()
    {
        var results = Main.m_SummonAllResultWindow!;
        results.m_SummonCharList.AddRange([Hero(3), Hero(5), Hero(4)]);
        // Opening sorts m_SummonCharList itself, so the check below reads the new order from the
        // same list.
        results.OpenWindow();
        Assert.Equal([5, 4, 3], results.m_SummonCharList.Select(h => h.m_CurGrade));
        Assert.Equal(3, Shown(results).Count);

        results.m_SummonCharList.Clear();
        results.m_SummonCharList.Add(Hero(6));
        results.OpenWindow();
        // The three cells of the first opening are still there. One is filled again and the other
        // two are inactive, so Rows.Count does not tell how many heroes are shown.
        Assert.Equal(3, results.m_SlotList!.Rows.Count);
        Assert.Same(results.m_SummonCharList[0], Assert.Single(Shown(results)).m_pCharInvenData);

        Assert.True(Shown(results)[0].SceneObject.GetComponent<Platform.Ui.Button>()!.Click());
        Assert.Same(results.m_SummonCharList[0], Main.m_CharCardWindow!.m_pCurCharInvenData);
        Main.m_CharCardWindow.CloseWindow();
        _scene.Client.Touch(12503);
        Assert.False(_scene.Client.IsVisible(12500));
    }

    [Fact]
    public void Refused_presses_tell_why_turn_the_auto_toggle_off_and_send_nothing()
    {
        Window.OpenWindow();
        Window.m_AutoSummonToggle!.Set(true);
        _scene.Stone(0).m_CurCnt = 0;
        _scene.Client.Touch(9608);
        Assert.False(Window.m_AutoSummonToggle.Value);
        _scene.Client.Touch(9604);

        _scene.FillRoster(50);
        // Stones are put back so that the full roster is the one reason left for the refusal,
        // which gives text 124 and not 143.
        _scene.Stone(0).m_CurCnt = 2;
        _scene.Client.Touch(9620);
        Assert.Equal([ErrorList.GetErrorText(143), ErrorList.GetErrorText(143), ErrorList.GetErrorText(124)], _scene.Notices);
        Assert.DoesNotContain(_scene.Server.Requests.Snapshot(), r => r.Command is "startsummon" or "instantsummon" or "instantsummonall");
    }

    [Fact]
    public void A_stone_cell_chooses_its_stone_and_its_sell_button_opens_the_sale_of_it()
    {
        Window.OpenWindow();
        _scene.Client.Touch(9613);
        Assert.Same(_scene.Stone(2), Window.m_pCurSUT);
        // The cell at index 3 belongs to the sprite ending in 4, as the sprite names count from 1.
        Window.m_SummonStoneSlot[3]!.ClickSellBtn();
        Assert.True(Main.m_SellSummonStoneWindow!.m_isVisible);
        Assert.Equal("item_feather_4", Main.m_SellSummonStoneWindow.m_SummonStoneImage!.SpriteName);
    }

    /// <summary>
    /// The unique index is built from the grade, so two heroes of one grade would share it.
    /// </summary>
    private static CharInvenData Hero(int grade) => new() { m_CharIndex = 1, m_UniqueIndex = 700 + grade, m_CurGrade = grade };

    /// <summary>
    /// Leaves out the inactive cells that the list keeps for reuse.
    /// </summary>
    private static List<InnCharListSlot> Shown(SummonAllResultWindow results) =>
        [.. results.m_SlotList!.Rows.Where(r => r.SceneObject.ActiveSelf)];
}
