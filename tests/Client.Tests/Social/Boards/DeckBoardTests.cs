/*
 * Follows a party through the deck board in both directions: from the character manager's slots
 * into the post of the pop-up, and from a reply's records into the four cells of a row. A party
 * travels as two fields, CurSelectedChar with the unique index for each slot and Char4Infos with
 * the hero records, and the index joins them. An empty slot is -1 in the first field and has no
 * record in the second.
 */
namespace Client.Tests.Social.Boards;

using Client.Data;
using Client.Social.Boards;

/// <summary>The deck board and its pop-up: the party posted, the party drawn from another player's records.</summary>
[Collection("Client")]
public sealed class DeckBoardTests : IDisposable
{
    private readonly SignedInScene _s = new(SignedInScene.BoardPoster);

    public void Dispose() => _s.Dispose();

    private static DeckMessageWindow Popup => Main.m_DeckMessageWindow!;

    private static CharacterManager Party => Main.m_CharacterManager!;

    [Fact]
    public void A_party_in_slots_0_and_2_posts_minus_one_between_and_two_records_and_its_row_shows_cells_0_and_2()
    {
        _s.FillRoster(Party.m_CharInven.Count + 2);
        var heroes = Party.m_CharInven.TakeLast(2).ToList();
        for (var slot = 0; slot < 4; slot++)
        {
            // All four slots are written, the empty ones too, so no hero from an earlier party can
            // slip into the post.
            Party.SetCharacter(slot, slot switch { 0 => heroes[0], 2 => heroes[1], _ => null }, false);
        }

        Popup.OpenWindow();
        Popup.m_NoticeInput!.Text = "My party";
        Popup.ClickSendBtn();
        _s.SettleLayers();

        var post = Assert.Single(_s.SentFiveWin("adddecknotice"));
        Assert.Equal(heroes[0].m_UniqueIndex + ",-1," + heroes[1].m_UniqueIndex + ",-1", post["CurSelectedChar"]);
        // Empty pieces are dropped so that a bar after the last record does not count as a third
        // one.
        Assert.Equal(2, post["Char4Infos"]!.Split('|', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.False(Popup.m_isVisible);
        Assert.Empty(_s.SentFiveWin("getdecknotice"));

        _s.Decks.OpenWindow();
        // The posted fields are fed back unchanged as a reply, which proves that the board can
        // read what the pop-up writes.
        _s.Decks.RES_getdecknotice("1", SignedInScene.DeckRow(9, post["CurSelectedChar"]!, post["Char4Infos"]!));
        var line = SignedInScene.Lines<DeckNoticeLine>(_s.Decks).Single(l => l.m_pDeckNoticeData!.m_ID == 9);
        Assert.Equal(
            [heroes[0].m_UniqueIndex, null, heroes[1].m_UniqueIndex, null],
            line.m_CharSlot.Select(c => c!.m_pCharInvenData?.m_UniqueIndex));
    }

    [Fact]
    public void An_empty_party_posts_no_records_and_four_empty_slots()
    {
        for (var slot = 0; slot < 4; slot++)
        {
            Party.SetCharacter(slot, null, false);
        }

        Popup.OpenWindow();
        Popup.m_NoticeInput!.Text = "Nobody yet";
        Popup.ClickSendBtn();
        _s.SettleLayers();

        var post = Assert.Single(_s.SentFiveWin("adddecknotice"));
        Assert.Equal(("", "-1,-1,-1,-1"), (post["Char4Infos"], post["CurSelectedChar"]));
    }

    [Fact]
    public void A_record_missing_from_the_slot_order_or_not_reading_is_skipped_and_the_others_shown()
    {
        // 19 numbers, 4 numbers, one not in the slot order, one that does not read.
        var party = "11,1,0,3,-1,-1,-1,-1,0,0,0,0,-1,-1,-1,-1,-1,1,-1|12,2,0,4|13,1,0,3|14,x,0,3|";
        _s.Decks.OpenWindow();
        // Cells follow the slot order, not the record order, so 12 comes before 11. Four numbers
        // are enough for hero 12, hero 13 has no slot and is ignored, and the x in 14 leaves the
        // last cell empty.
        _s.Decks.RES_getdecknotice("1", SignedInScene.DeckRow(5, "12,11,-1,14", party));

        var line = SignedInScene.Lines<DeckNoticeLine>(_s.Decks).Single(l => l.m_pDeckNoticeData!.m_ID == 5);
        var cells = line.m_CharSlot.Select(c => c!.m_pCharInvenData).ToList();
        Assert.Equal([12, 11, null, null], cells.Select(h => h?.m_UniqueIndex));
        Assert.Equal((-1, 0), (cells[1]!.m_PassiveIndex, cells[1]!.m_EnchantLevel));
        Assert.All(line.m_CharSlot, c => Assert.Equal(Client.Lobby.Inn.InnCharListSlotOpenType.DeckRecom, c!.m_InnCharListSlotOpenType));
    }

    [Fact]
    public void The_boards_samples_arrive_by_likes_and_a_like_counts_on_the_liked_row()
    {
        _s.Decks.OpenWindow();
        _s.SettleLayers();
        var lines = SignedInScene.Lines<DeckNoticeLine>(_s.Decks);
        Assert.Equal("42", lines[0].m_LikePointLabel!.PlainText);

        lines[0].ClickLikeBtn();
        _s.SettleLayers();
        Assert.Equal("43", lines[0].m_LikePointLabel!.PlainText);

        // The routines answer to their names.
        _s.Decks.StartRoutine("REQ_decknoticerecom");
        Popup.StartRoutine("REQ_adddecknotice", "By name");
        _s.SettleLayers();
        Assert.Equal(2, _s.SentFiveWin("decknoticerecom").Count);
        Assert.Equal("By name", Assert.Single(_s.SentFiveWin("adddecknotice"))["Message"]);
        // The deck board sends the same two key fields as the comment board, both as 0.
        Assert.Equal(("0", "0"), (_s.SentFiveWin("getdecknotice")[0]["NoticeType"], _s.SentFiveWin("getdecknotice")[0]["CharIndex"]));
    }
}
