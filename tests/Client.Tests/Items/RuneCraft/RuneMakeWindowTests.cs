
/*
 * Plays rune making through the open window, with the dev server behind it. The constructor signs
 * in and opens the window, so each test begins with the slider at one rune. A touch compares the
 * pieces with the chosen count, then sends the single, premium or batch request, and the reply
 * rewrites rune counts, pieces and balances before the list is redrawn. Tests that need exact
 * reply numbers replace the server's answer or feed in a reply, and the rest take what the server
 * makes and compare counts before and after.
 */
namespace Client.Tests.Items.RuneCraft;

using Client.Data;
using Client.Items;
using Client.Items.RuneCraft;
using Client.Lobby;
using Client.Ui;
using RuneCraftRows = global::DevServer.Game.Items.RuneCraftCommands;

/// <summary>Rune making against the dev server: checks before sending, the four requests and both reply kinds.</summary>
[Collection("Client")]
public sealed class RuneMakeWindowTests : IDisposable
{
    private readonly SignedInScene _scene = new(SignedInScene.Summoner);

    public RuneMakeWindowTests()
    {
        _scene.SignIn();
        Window.OpenWindow();
        _scene.Client.Frames();
    }

    private static RuneMakeWindow Window => Main.m_RuneMakeWindow!;

    private MaterialItemTable Pieces => _scene.Tables.Find_MIT_Table(RuneMakeWindow.RunePieceIndex)!;

    // New accounts already own a few runes, so counts are read against what the test started with.
    private IEnumerable<RuneTable> AllRunes => _scene.Tables.m_RNT!.OfType<RuneTable>();

    private int RuneTotal => AllRunes.Sum(r => r.m_CurCnt);

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_count_slider_prices_the_count_and_its_first_change_only_redraws()
    {
        Assert.Equal(("1", "2,000", "50", "10 rune pieces"), (_scene.Client.Label(10717), _scene.Client.Label(10713), _scene.Client.Label(10719), _scene.Client.Label(10720)));

        // The far end of the slider is 100 runes, and gold, jewels and pieces all scale with it:
        // 100 times 2,000, 50 and 10.
        Window.m_MakeCntSlider!.Value = 1f;

        Assert.Equal(("100", "200,000", "5,000", "1000 rune pieces"), (_scene.Client.Label(10717), _scene.Client.Label(10713), _scene.Client.Label(10719), _scene.Client.Label(10720)));
        // Opening the window again drops the chosen 100 and goes back to 1.
        Window.OpenWindow();
        Assert.Equal(1, Window.m_CurSellCnt);
    }

    [Fact]
    public void Too_few_pieces_are_refused_and_a_batch_that_fits_sends_its_count()
    {
        Pieces.m_CurCnt = 50;
        var owned = RuneTotal;
        // The count is 1 + value * 99, so 5/99 asks for 6 runes and 60 pieces, more than the 50
        // owned; the 4/99 used below asks for 5 and uses up exactly 50.
        Window.m_MakeCntSlider!.Value = 5 / 99f;
        _scene.Client.Touch(10712);
        _scene.Settle();
        Assert.Equal(["Not enough rune pieces."], _scene.Notices);
        Assert.Empty(_scene.Sent("makerunemulti"));

        Window.m_MakeCntSlider.Value = 4 / 99f;
        _scene.Client.Touch(10712);
        _scene.Settle();

        var sent = Assert.Single(_scene.Sent("makerunemulti"));
        Assert.Equal("5", sent.Map["MakeCnt"]);
        Assert.Equal(0, Pieces.m_CurCnt);
        Assert.Equal(owned + 5, RuneTotal);
        // Five runes at 2,000 gold come off a starting 50,000.
        Assert.Equal(40_000L, _scene.Data.m_GoldController.GetValue());
        Assert.True(Main.m_RuneResultWindow!.m_isVisible);
        // The Korean notice says that 5 runes were drawn.
        Assert.Contains("룬을 5개 뽑았습니다.", _scene.Notices);
        Assert.Equal(_scene.Tables.m_RNT!.OfType<RuneTable>().Count(r => r.m_CurCnt > 0), Window.m_Grid!.Count);
    }

    [Theory]
    [InlineData(10712, "makerune")]
    [InlineData(10716, "makepremiumrune")]
    public void A_single_make_sends_no_count_shows_the_rune_and_counts_it(int button, string command)
    {
        var pieces = Pieces.m_CurCnt;
        var before = AllRunes.ToDictionary(r => r, r => r.m_CurCnt);

        _scene.Client.Touch(button);
        _scene.Settle();

        var sent = Assert.Single(_scene.Sent(command));
        // Without MakeCnt the request is for one rune; the batch command is the one that carries a
        // count.
        Assert.False(sent.Map.ContainsKey("MakeCnt"));
        var made = Assert.Single(AllRunes, r => r.m_CurCnt != before[r]);
        Assert.Equal(before[made] + 1, made.m_CurCnt);
        Assert.True(_scene.Client.IsVisible(10715));
        // Sprite names count from 1 while RuneEffects counts from 0, hence the + 1.
        Assert.Equal("rune" + (made.RuneEffects + 1), Window.m_ResultRuneSlot!.m_ItemImageSprite!.SpriteName);
        Assert.Contains(_scene.Notices, n => n.EndsWith(HeroCardCell.InLanguage(made.m_Name) + " was made.", StringComparison.Ordinal));
        // A plain rune is paid for with 10 pieces and 2,000 gold, a premium one with 50 jewels and
        // nothing else.
        Assert.Equal(command == "makerune" ? pieces - 10 : pieces, Pieces.m_CurCnt);
        Assert.Equal(command == "makerune" ? (48_000L, 1000L) : (50_000L, 950L), (_scene.Data.m_GoldController.GetValue(), _scene.Data.m_JewelController.GetValue()));
    }

    [Fact]
    public void A_batch_takes_its_pieces_whatever_it_gained_and_lists_only_the_gains()
    {
        Pieces.m_CurCnt = 200;
        var kept = _scene.Tables.Find_RNT_Table(15)!;
        kept.m_CurCnt = 4;
        // The reply lists the owned count of each rune by index. Rune 1 goes from 0 to 3, rune 15
        // repeats the 4 it already has and the others repeat their present counts, so rune 1 is
        // the one gain.
        var state = Enumerable.Range(0, 16).Select(i => i switch { 1 => 3, 15 => 4, _ => _scene.Tables.Find_RNT_Table(i)!.m_CurCnt });
        _scene.Answer("makerunemulti", "1", RuneCraftRows.MadeManyRow("7", state, 10, 30000));
        Window.m_MakeCntSlider!.Value = 9 / 99f;

        _scene.Client.Touch(10712);
        _scene.Settle();

        // The batch was for 10, so 100 pieces go, even though the counts in the reply rose by just
        // 3.
        Assert.Equal(100, Pieces.m_CurCnt);
        var gained = Assert.Single(Main.m_RuneResultWindow!.m_RefineResultList);
        Assert.Equal((1, 3), (gained.m_iIndex, gained.m_NewCnt));
        Assert.Equal((3, 4), (_scene.Tables.Find_RNT_Table(1)!.m_CurCnt, kept.m_CurCnt));
        Assert.Contains("룬을 10개 뽑았습니다.", _scene.Notices);
    }

    [Fact]
    public void The_list_leaves_out_runes_not_in_use_and_a_redraw_while_shown_keeps_the_scroll()
    {
        // Clears the runes the account started with, so that the three rows set below decide the
        // list.
        foreach (var rune in AllRunes)
        {
            rune.m_CurCnt = 0;
        }

        _scene.Tables.Find_RNT_Table(0)!.m_CurCnt = 2;
        _scene.Tables.Find_RNT_Table(45)!.m_CurCnt = 1;
        // Rune 45 is owned but not in use, which is enough to keep it out of the list.
        _scene.Tables.Find_RNT_Table(45)!.isUse = 0;
        _scene.Tables.Find_RNT_Table(10)!.m_CurCnt = 1;

        // Lets the scroll refresh started by opening the window run out; otherwise the Idle check
        // below could not tell whether the redraw had started a new one.
        _scene.Client.Seconds(0.2);
        Window.UpdateRuneList();

        Assert.Equal([10, 0], Window.m_SortingSource.Select(r => r.m_iIndex));
        Assert.Equal(UIScrollRefresh.Idle, Window.m_UpdateInvenLefeTime);
        // This button turns the sort order round.
        _scene.Client.Touch(10708);
        Assert.Equal([0, 10], Window.m_SortingSource.Select(r => r.m_iIndex));
    }

    /// <summary>
    /// A rune index that is no number, a good row under result 2, a batch whose gold is no number,
    /// and a plain refusal. The batch has a readable list of counts, which must not be applied
    /// either.
    /// </summary>
    [Theory]
    [InlineData("makerune", "1", "7`x`100&")]
    [InlineData("makerune", "2", "7`0`1&")]
    [InlineData("makerunemulti", "1", "7`1,1`2`nope&")]
    [InlineData("makerune", "0", "")]
    public void A_refused_or_garbled_reply_changes_nothing(string command, string result, string payload)
    {
        // Copied before the reply, because the properties read the live tables.
        var (pieces, gold, runes) = (Pieces.m_CurCnt, _scene.Data.m_GoldController.GetValue(), RuneTotal);

        _scene.Reply(command, result, payload);

        Assert.Equal((pieces, gold, runes), (Pieces.m_CurCnt, _scene.Data.m_GoldController.GetValue(), RuneTotal));
        Assert.False(Main.m_RuneResultWindow!.m_isVisible);
    }
}
