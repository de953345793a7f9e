/*
 * Checks the ranking window's rows, its reply codes, its fetching and its tabs. Replies are either
 * handed to RES_Score directly or fetched by opening the window, and a good one replaces the kept
 * data and redraws the slots. Opening while a fetch is under way sends nothing more.
 */
namespace Client.Tests.Social.Rewards;

using Client.Social.Rewards;
using global::DevServer.Game.Boards;

/// <summary>The score ranking: its 16 rows, its replies, one fetch at a time, and its tabs.</summary>
[Collection("Client")]
public sealed class ScoreRankingTests : IDisposable
{
    private readonly SignedInScene _s = new(SignedInScene.BoardPoster);

    public void Dispose() => _s.Dispose();

    private static ScoreWindow Window => Main.m_ScoreWindow!;

    /// <summary>
    /// More rows than the 16 slots, fewer, and none at all.
    /// </summary>
    public static TheoryData<int, int> Counts => new() { { 20, 16 }, { 3, 3 }, { 0, 0 } };

    [Theory]
    [MemberData(nameof(Counts))]
    public void A_reply_shows_its_first_16_rows_in_the_servers_order(int rows, int shown)
    {
        Window.RES_Score("1", string.Concat(Enumerable.Range(1, rows).Select(i => ScoreRanking.Row("P" + i, 100 - i, 9))));

        var visible = Window.m_ScoreSlots.Where(s => s!.SceneObject.ActiveSelf).ToList();
        Assert.Equal(shown, visible.Count);
        // The rank number comes from the row's place in the reply.
        Assert.Equal(Enumerable.Range(1, shown).Select(i => (i.ToString(System.Globalization.CultureInfo.InvariantCulture), "P" + i)),
            visible.Select(s => (s!.m_RankNumLabel!.PlainText, s.m_UserIDLabel!.PlainText)));
        // Rows beyond the 16 drawn are still kept in the data.
        Assert.Equal(rows, Window.m_ScoreData.Count);
    }

    [Fact]
    public void Fail_on_0_and_any_other_code_keeps_the_list()
    {
        Window.RES_Score("1", ScoreRanking.Row("A", 1, 2) + ScoreRanking.Row("B", 1, 2));
        Window.RES_Score("0", "");
        Window.RES_Score("2", "");
        // The middle field is not a number. The reply has to be read in full before the old list
        // is replaced, or A and B would be lost.
        Assert.Throws<Client.Net.ReplyFormatException>(() => Window.RES_Score("1", "C`x`2&"));

        Assert.Equal(["A", "B"], Window.m_ScoreData.Select(d => d.m_UserID));
        // Code 0 gives a notice, code 2 gives none.
        Assert.Equal(["fail"], _s.Notices);
    }

    [Fact]
    public void Two_quick_openings_fetch_once_and_the_ranking_names_players_by_nickname()
    {
        Window.OpenWindow();
        Window.OpenWindow();
        _s.SettleLayers();
        // The first reply has been handled by now, so this opening may fetch again, which makes
        // two requests for three openings.
        Window.OpenWindow();
        _s.SettleLayers();

        Assert.Equal(2, _s.SentMaps("score").Count);
        Assert.False(Window.m_SentScorePacket);
        Assert.Equal(20, Window.m_ScoreData.Count(d => d.m_UserID != "Poster"));
        // The ranking must show nicknames, so the player's sign-in ID may not turn up in it.
        Assert.DoesNotContain(Window.m_ScoreData, d => d.m_UserID == Main.m_UserData!.m_UserInfo.m_ID);
    }

    [Fact]
    public void A_tab_shows_its_own_group_with_its_face_drawn_above()
    {
        Window.OpenWindow();
        _s.Client.Seconds(1);
        _s.Client.Touch(4822);

        Assert.Equal((false, true), (Window.m_TabRootObjs[0]!.ActiveSelf, Window.m_TabRootObjs[1]!.ActiveSelf));
        // The chosen tab's face gets the higher depth and the other drops to -1, so both must
        // change together on a switch.
        Assert.Equal((-1, 2), (Window.m_AllTabSprite!.Depth, Window.m_FaceBookTabSprite!.Depth));
    }
}
