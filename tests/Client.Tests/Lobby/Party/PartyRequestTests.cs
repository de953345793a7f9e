/*
 * Drives the daily elite dungeon reset through button, question, request and reply, and feeds
 * replies straight into the window's RES_ methods where the exact text matters. The constructor
 * places a hero, raises the elite flag and opens the window on area 2, whose table row is kept in
 * _area because the counters live there. Tests set those counters by hand and read them back after
 * a reply. The dev server answers the requests that are really sent.
 */
using Client.Tests.DevServer;
using DevServer;

namespace Client.Tests.Lobby.Party;

using Client.Data;
using Client.Net;
using Client.Stage;
using Client.Ui;

/// <summary>The elite dungeon reset and the party replies.</summary>
[Collection("Client")]
public sealed class PartyRequestTests : IClassFixture<DevServerFixture>, IDisposable
{
    private readonly SignedInScene _s;
    private readonly WorldMapTable _area;

    public PartyRequestTests(DevServerFixture server)
    {
        _s = new SignedInScene(server, SignedInScene.PartyPlayer);
        _s.Heroes.SetCharacter(0, _s.Heroes.m_CharInven[0], true);
        _area = _s.Tables.Find_WMT_Table(2)!;
        // Raised before Open, so the window already finds the elite mode when it sets itself up.
        Main.m_Stage!.m_isEliteDungeon = true;
        _s.Open(StageType.Normal, 2);
    }

    public void Dispose()
    {
        Main.m_Stage!.m_isEliteDungeon = false;
        _s.Dispose();
    }

    [Fact]
    public void Five_resets_a_day_then_the_limit_literal()
    {
        // With 4 resets used the fifth is still offered; at 5 the press gives only a notice. The
        // box from the first press stays in the list, so a single box at the end means no second
        // question was asked.
        _area.m_TodayEliteDungeonResetCnt = 4;
        _s.Window.ClickEliteResetBtn();
        Assert.Equal(GameMessageType.EliteDungeonReset, Assert.Single(_s.Boxes).WindowType);
        Assert.Equal("정예던전을 초기화 하시겠습니까?", _s.Boxes[0].exp);

        _area.m_TodayEliteDungeonResetCnt = 5;
        _s.Window.ClickEliteResetBtn();
        Assert.Equal(["하루 5회 제한입니다."], _s.NoticesBesidesRating);
        Assert.Single(_s.Boxes);
    }

    [Fact]
    public void A_confirmed_reset_is_sent_and_its_reply_starts_the_area_again()
    {
        _area.m_TodayEliteDungeonEnterCnt = 10;
        // The server's own balance is remembered before the client's figure is overwritten,
        // because the reply is expected to bring the server's number.
        var serverJewels = _s.Data.m_JewelController.m_iValue;
        _s.Data.m_JewelController.m_iValue = 1000;
        // The counters and rubies were written directly, so the buttons have to be refreshed by
        // hand. At 10 of 10 entries the start button gives way to the reset button.
        _s.Window.UpdateBtns();
        Assert.False(_s.Client.IsVisible(14525));
        Assert.Equal("Reset (0/5)", _s.Client.Label(14532));

        _s.Window.ClickEliteResetBtn();
        _s.Client.Frames(2);
        Main.m_MessageBoxManager!.ClickYes();
        // The counter changes only when the reply is handled, which makes it the sign that the
        // round trip is over.
        _s.Client.Until(() => _area.m_TodayEliteDungeonResetCnt == 1, 5, "the reset reply");

        Assert.Equal("2", Assert.Single(_s.SentMaps("resetelitedungeon"))["WMTIndex"]);
        Assert.Equal(0, _area.m_TodayEliteDungeonEnterCnt);
        Assert.Equal(["The elite dungeon has been reset."], _s.NoticesBesidesRating);
        Assert.True(_s.Client.IsVisible(14525));
        Assert.Equal("Start (0/10)", _s.Client.Label(14531));
        // The price is 1000 and the balance is the server's. Subtracting from the client's 1000
        // would have left 0 instead.
        Assert.Equal(serverJewels - 1000, _s.Data.m_JewelController.m_iValue);
    }

    [Fact]
    public void A_reset_while_the_layer_is_busy_is_lost()
    {
        // The first routine occupies the request layer, so the reset started right after it ends
        // without sending, waiting in line or giving a notice.
        var busy = _s.Client.Engine.Scene.Find("Main")!.GetComponent<Main>()!.StartRoutine(_s.Window.REQ_SetSelectedChar());
        var reset = _s.Client.Engine.Scene.Find("Main")!.GetComponent<Main>()!.StartRoutine(_s.Window.REQ_resetelitedungeon());
        _s.Client.Until(() => busy!.IsDone && reset!.IsDone, 5, "both routines end");

        Assert.Empty(_s.SentMaps("resetelitedungeon"));
        Assert.Empty(_s.NoticesBesidesRating);
    }

    [Fact]
    public void Reply_rows_that_name_no_area_change_nothing()
    {
        var other = _s.Tables.Find_WMT_Table(5)!;
        other.m_TodayEliteDungeonEnterCnt = 7;

        // Rows end with an ampersand and fields are split by a backquote: the second field is the
        // area, the third the ruby balance. Row 0 names area 999, which does not exist, and is
        // logged and passed over; row 1 still resets area 5 and sets the balance to 2000.
        Assert.Equal("1", _s.Window.RES_resetelitedungeon("1", "x`999`3000000000&x`5`2000&"));

        Assert.Equal((0, 1), (other.m_TodayEliteDungeonEnterCnt, other.m_TodayEliteDungeonResetCnt));
        Assert.All(_s.Tables.m_WMT!.Where(r => r != other), r => Assert.Equal(0, r!.m_TodayEliteDungeonResetCnt));
        Assert.True(_s.Client.Logged("Elite dungeon reset reply row 0 names no world map area"));
        Assert.Equal(2000, _s.Data.m_JewelController.m_iValue);
    }

    /// <summary>
    /// Code 0 raises one notice with empty text, and code 2 raises none. Both are handed back to
    /// the caller unchanged.
    /// </summary>
    [Theory]
    [InlineData("0", new[] { "" })]
    [InlineData("2", new string[0])]
    public void The_party_replies_change_nothing(string code, string[] notices)
    {
        var party = _s.Heroes.GetCurSelectedCharString();
        var deck = _s.Heroes.GetCurDeckString();

        Assert.Equal(code, _s.Window.RES_ChangeSelectedChar(code, string.Empty));
        Assert.Equal(code, _s.Window.RES_SetSelectedChar(code, string.Empty));
        // The row names area 2, which exists, so only the failure code keeps its reset count at 0.
        Assert.Equal(code, _s.Window.RES_resetelitedungeon(code, "x`2&"));

        Assert.Equal(party, _s.Heroes.GetCurSelectedCharString());
        Assert.Equal(deck, _s.Heroes.GetCurDeckString());
        Assert.Equal(0, _area.m_TodayEliteDungeonResetCnt);
        // Three replies are handled, so the expected notices appear three times over.
        Assert.Equal(notices.Concat(notices).Concat(notices), _s.NoticesBesidesRating);
    }

    [Fact]
    public void The_three_deck_words_have_their_handlers()
    {
        foreach (var command in (string[])["changeselectedchar", "setselectedchar", "resetelitedungeon"])
        {
            Assert.NotNull(ReplyHandlers.All.Find(RequestLayer.Main, command));
        }
    }
}
