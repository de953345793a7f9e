/*
 * Drives the comment board in a signed-in scene and checks it from two sides: the requests the
 * server received and the rows the board drew. A test opens the board for a hero, rune or weapon,
 * and SettleLayers then lets the queued requests and their replies finish before anything is
 * asserted. Where the exact reply matters, the test registers its own answer or hands the payload
 * straight to RES_getcharnotice. The client's windows and user data hang on the static Main, so
 * the class sits in the "Client" collection, whose tests do not run in parallel with one another.
 */
using System.Globalization;

namespace Client.Tests.Social.Boards;

using Client.Data;
using Client.Social.Boards;
using Client.Core;

/// <summary>The comment board: its key by kind, paging, the header, posting and likes.</summary>
[Collection("Client")]
public sealed class CommentBoardTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so sort order, likes and posts made in one
    /// case do not reach the next.
    /// </summary>
    private readonly SignedInScene _s = new(SignedInScene.BoardPoster);

    private CharNoticeWindow Board => _s.Comments;

    public void Dispose() => _s.Dispose();

    [Fact]
    public void A_rune_or_weapon_board_is_that_of_its_level_0_row_and_one_without_such_a_row_opens_nothing()
    {
        var tables = Main.m_GameTableManager!;
        // Both rows are picked above level 0, so the index expected in the request has to come
        // from another row than the one opened.
        var rune = tables.m_RNT!.First(r => r!.iEnchant == 5)!;
        var runeLevel0 = tables.Find_NextEnchat_RNT_Table(rune.RuneEffects, rune.RuneGrade, 0)!;
        var weapon = tables.m_SWT!.First(w => w!.m_iEnchant == 3)!;
        var weaponLevel0 = tables.Find_NextEnchat_SWT_Table(weapon.m_iCategory, 0)!;

        Board.OpenWindow(rune);
        _s.SettleLayers();
        Board.OpenWindow(weapon);
        _s.SettleLayers();
        // No level 0 row has effect 77, so this opening must send nothing and leave the weapon's
        // title standing, which the last assertion reads.
        Board.OpenWindow(new RuneTable { m_iIndex = 9999, RuneEffects = 77, RuneGrade = 1, iEnchant = 2 });
        _s.SettleLayers();

        Assert.Equal(
            [("1", runeLevel0.m_iIndex.ToString(CultureInfo.InvariantCulture)), ("2", weaponLevel0.m_iIndex.ToString(CultureInfo.InvariantCulture))],
            _s.SentFiveWin("getcharnotice").Select(m => (m["NoticeType"], m["CharIndex"])));
        Assert.Equal("Weapon comments", Board.m_Title!.PlainText);
    }

    [Fact]
    public void Pages_ask_from_the_count_held_one_after_the_other_and_drop_a_comment_already_held()
    {
        // Every page repeats the last comment of the one before.
        _s.AnswerFiveWin("getcharnotice", m =>
        {
            // Asked from 0 the reply holds ids 1 and 2; from 2 it holds 2, 3 and 4, where 2 is a
            // repeat; from 4 it holds 4, 5 and 6. Dropping the repeats leaves six comments.
            var from = int.Parse(m["LineCnt"]!, CultureInfo.InvariantCulture);
            return ("1", (from > 0 ? SignedInScene.Row(from) : "") + SignedInScene.Row(from + 1) + SignedInScene.Row(from + 2));
        });

        Board.OpenWindow(new CharInvenData { m_CharIndex = 1 });
        // Both clicks come before the first reply is in, so the count has to be read when each
        // request goes out. Read at the click, it would be 0 for all three.
        Board.ClickLoadMoreBtn();
        Board.ClickLoadMoreBtn();
        _s.SettleLayers();

        Assert.Equal(["0", "2", "4"], _s.SentFiveWin("getcharnotice").Select(m => m["LineCnt"]));
        Assert.Equal([1, 2, 3, 4, 5, 6], Board.m_CharNoticeDataList.Select(n => n.m_ID));

        // An empty page keeps the list and draws the header.
        Board.m_Title!.Text = "";
        Board.RES_getcharnotice("1", "");
        Assert.Equal(6, Board.m_Grid!.Count);
        Assert.Equal("Hero comments", Board.m_Title.PlainText);
    }

    [Fact]
    public void A_row_shows_the_rating_grouped_likes_and_other_players_texts_as_written()
    {
        Board.OpenWindow(new CharInvenData { m_CharIndex = 1 });
        // A rating of 15200 is shortened to 15.2K and 12345 likes get a thousands comma, while the
        // brackets in the name and the message must survive as plain characters.
        Board.RES_getcharnotice("1", SignedInScene.Row(77, "[b]Max", likes: 12345, message: "[ff0000]red", rating: 15200, createdAt: 0));

        var line = SignedInScene.Lines<CharNoticeLine>(Board).Single(l => l.m_pCharNoticeData!.m_ID == 77);
        Assert.Equal(
            ("[b]Max", "BR. 15.2K", "[ff0000]red", "12,345"),
            (line.m_UserNickNameLabel!.PlainText, line.m_BattleRatingLabel!.PlainText, line.m_MessageLabel!.PlainText, line.m_LikePointLabel!.PlainText));
    }

    /// <summary>
    /// The first two rows stand on either side of the limit, which shows that exactly 500,000 is
    /// enough. The other two have experience to spare, so only their text can stop them; the empty
    /// one is refused without a notice.
    /// </summary>
    public static TheoryData<long, string, int?, bool> Posts => new()
    {
        // experience, text, notice, sent
        { 499_999, "Great hero", 20555, false },
        { 500_000, "Great hero", null, true },
        { 900_000, "so 10새 bad", 129, false },
        { 900_000, "", null, false },
    };

    [Theory]
    [MemberData(nameof(Posts))]
    public void Posting_needs_text_without_bad_words_and_500000_experience_and_a_refused_submit_has_emptied_the_list(long exp, string text, int? notice, bool sent)
    {
        Board.OpenWindow(new CharInvenData { m_CharIndex = 1 });
        _s.SettleLayers();
        var held = Board.m_CharNoticeDataList.Count;
        Assert.True(held > 0);
        Main.m_UserData!.m_UserInfo.m_Exp = exp;

        Board.m_NoticeInput!.Text = text;
        // Only refused cases try the button first. An accepted text would be posted by the button
        // as well, and the count of one post below would fail.
        if (!sent)
        {
            // The send button posts without emptying the list first.
            Board.ClickSendMessageBtn();
            Assert.Equal(held, Board.m_CharNoticeDataList.Count);
        }

        Board.m_NoticeInput.Submit();
        _s.SettleLayers();

        Assert.Equal(sent, _s.SentFiveWin("addcharnotice").Count == 1);
        if (notice is { } n)
        {
            Assert.Contains(ErrorList.GetErrorText(n), _s.Notices);
        }

        // An accepted post reloads the comments, so an empty list can be expected only after a
        // refusal, where no reload follows the emptying.
        if (!sent)
        {
            Assert.Empty(Board.m_CharNoticeDataList);
        }
    }

    [Fact]
    public void A_post_goes_with_the_players_own_name_and_rating_and_its_success_reloads_the_latest_first()
    {
        Main.m_UserData!.m_UserInfo.m_BattleRating = 1234;
        Board.OpenWindow(new CharInvenData { m_CharIndex = 1 });
        _s.SettleLayers();
        Board.m_NoticeInput!.Text = "Great hero";
        Board.m_NoticeInput.Submit();
        _s.SettleLayers();

        var post = Assert.Single(_s.SentFiveWin("addcharnotice"));
        Assert.Equal(("Poster", "1234", "Great hero", "1"), (post["UserNickName"], post["BattleRating"], post["Message"], post["CharIndex"]));
        var reload = _s.SentFiveWin("getcharnotice")[^1];
        Assert.Equal(("1", "0"), (reload["SortType"], reload["LineCnt"]));
        Assert.Equal("Great hero", Board.m_CharNoticeDataList[0].m_Message);
        Assert.Equal(string.Empty, Board.m_NoticeInput.Text);
    }

    [Fact]
    public void A_like_updates_its_row_only_and_a_second_like_of_the_same_post_changes_nothing()
    {
        Board.OpenWindow(new CharInvenData { m_CharIndex = 1 });
        _s.SettleLayers();
        var lines = SignedInScene.Lines<CharNoticeLine>(Board);
        var before = lines.Select(l => l.m_LikePointLabel!.PlainText).ToList();

        // The second click also reaches the server, as the count of two requests shows, so it is
        // the reply that keeps the number from rising again.
        lines[1].ClickLikeBtn();
        _s.SettleLayers();
        lines[1].ClickLikeBtn();
        _s.SettleLayers();

        var after = lines.Select(l => l.m_LikePointLabel!.PlainText).ToList();
        Assert.Equal(before.Where((_, i) => i != 1), after.Where((_, i) => i != 1));
        // The label groups its digits, so parsing has to allow the thousands comma.
        Assert.Equal(int.Parse(before[1], NumberStyles.AllowThousands, CultureInfo.InvariantCulture) + 1, int.Parse(after[1], NumberStyles.AllowThousands, CultureInfo.InvariantCulture));
        Assert.Equal(2, _s.SentFiveWin("charnoticerecom").Count);
        Assert.Same(lines[1], Board.m_RecomCharNoticeLine);

        // The board's routines answer to their names.
        var liked = lines[1].m_pCharNoticeData!.m_ID.ToString(CultureInfo.InvariantCulture);
        // Started by name, this routine gets no row; it likes the one held in
        // m_RecomCharNoticeLine, which is still the row clicked above.
        Board.StartRoutine("REQ_charnoticerecom");
        Board.StartRoutine("REQ_addcharnotice", "By name");
        _s.SettleLayers();
        Assert.Equal(liked, _s.SentFiveWin("charnoticerecom")[^1]["NoticeID"]);
        Assert.Equal("By name", Assert.Single(_s.SentFiveWin("addcharnotice"))["Message"]);
    }

    [Fact]
    public void The_sort_is_kept_between_openings_and_the_list_lays_out_again_a_quarter_second_after_a_clear()
    {
        Board.OpenWindow(new CharInvenData { m_CharIndex = 1 });
        Board.ClickSortTypeLatest();
        Board.CloseWindow();
        Board.OpenWindow(new CharInvenData { m_CharIndex = 1 });

        // The delay is read before any frame runs, because it counts down from here.
        Assert.Equal(NoticeBoardWindow.RelayoutDelay, Board.m_UpdateInvenLefeTime);
        _s.SettleLayers();
        // The first opening asks with sort 0, the click with 1, and the second opening with 1
        // again, since closing does not reset the sort.
        Assert.Equal(["0", "1", "1"], _s.SentFiveWin("getcharnotice").Select(m => m["SortType"]));
        _s.Client.Seconds(0.3);
        // Once the layout has run, the timer is parked at a huge value, so it does not fire again
        // until something sets it.
        Assert.True(Board.m_UpdateInvenLefeTime > 1e8f);
    }
}
