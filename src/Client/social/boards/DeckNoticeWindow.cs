using System.Collections;

namespace Client.Social.Boards;

using Client.Net;
using Client.Ui;

/// <summary>The deck sharing board: the comment board's list of shared parties, with no header and no posting of its own.</summary>
public class DeckNoticeWindow : NoticeBoardWindow
{
    public DeckNoticeLine? m_RecomDeckNoticeLine => LikedLine as DeckNoticeLine;

    public IEnumerable<DeckNoticeData> m_DeckNoticeDataList => Notices.OfType<DeckNoticeData>();

    protected override int MainPanelID => 13700;

    protected override string GetCommand => "getdecknotice";

    protected override string LikeCommand => "decknoticerecom";

    protected override (int NoticeType, int CharIndex) Subject => (0, 0);

    /// <summary>Opens emptied and asks for the first page.</summary>
    public void OpenWindow() => OpenBoard();

    public IEnumerator REQ_getdecknotice() => RequestPage();

    public void ClickRecom(DeckNoticeLine line) => Like(line);

    public IEnumerator REQ_decknoticerecom() => LikeRequest();

    protected override IEnumerator LikeRoutine() => REQ_decknoticerecom();

    public string RES_getdecknotice(string _Result, string _text) => ReadPage(_Result, _text);

    public string RES_decknoticerecom(string _Result, string _text) => ReadLike(_Result, _text);

    protected override CharNoticeData ReadRow(ReplyRows rows, int row) => DeckNoticeData.Read(rows, row);

    protected override ItemCellData Cell(CharNoticeData data, int index) => new() { m_Index = index, m_pDeckNoticeData = (DeckNoticeData)data };
}
