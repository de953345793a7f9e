using System.Collections;
using Platform;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Social.Boards;

using Client.Net;
using Client.Ui;

/// <summary>
/// What the comment board and the deck board share: a list paged by the number of entries held (an entry already
/// held is dropped from a later page), two sorts kept between openings, likes written into the row pressed, and
/// the list laid out anew a moment after it was emptied. Each board names its commands, its row reader and its
/// cell record.
/// </summary>
[Button(CloseID, nameof(CloseWindow), FromBase = true)]
public abstract class NoticeBoardWindow : GameWindow
{
    public const int SortByLikes = 0;
    public const int SortByLatest = 1;

    /// <summary>Seconds after a <see cref="Clear"/> before the list lays itself out anew.</summary>
    public const float RelayoutDelay = 0.25f;

    private const int ScrollID = 1, GridID = 2, InputID = 3, CloseID = 4, LoadMoreID = 16, SortLikeID = 20, SortLatestID = 21, TemplateID = 99;

    [ScrollList(ScrollID, GridID, TemplateID, FromBase = true)]
    public readonly ScrollList m_List = new();

    public ReusableGrid? m_Grid => m_List.ReusableGrid;

    [Widget(InputID, FromBase = true)]
    public InputField? m_NoticeInput;

    /// <summary>0 by likes, 1 latest; kept from one opening to the next.</summary>
    public int m_SortType;

    /// <summary>Seconds until the list is laid out anew; <see cref="UIScrollRefresh.Idle"/> when none is due.</summary>
    public float m_UpdateInvenLefeTime => m_List.LeftTime;

    /// <summary>The entries loaded, in order of arrival.</summary>
    protected List<CharNoticeData> Notices { get; } = new();

    /// <summary>The row whose like button was pressed last.</summary>
    protected CharNoticeLine? LikedLine { get; set; }

    protected abstract string GetCommand { get; }

    protected abstract string LikeCommand { get; }

    /// <summary>"NoticeType" and "CharIndex" of the board's page requests.</summary>
    protected abstract (int NoticeType, int CharIndex) Subject { get; }

    protected abstract CharNoticeData ReadRow(ReplyRows rows, int row);

    protected abstract ItemCellData Cell(CharNoticeData data, int index);

    /// <summary>Empties the list and the grid; the list is laid out anew a moment later.</summary>
    public void Clear()
    {
        Notices.Clear();
        ClearList();
        m_List.LeftTime = RelayoutDelay;
    }

    /// <summary>Empties the grid; the entries stay.</summary>
    public void ClearList() => m_Grid?.Clear();

    [Button(SortLikeID, FromBase = true)]
    public void ClickSortTypeLike() => Resort(SortByLikes);

    [Button(SortLatestID, FromBase = true)]
    public void ClickSortTypeLatest() => Resort(SortByLatest);

    /// <summary>The next page: built when the layer is free, so a second press asks after the first page arrived.</summary>
    [Button(LoadMoreID, FromBase = true)]
    public void ClickLoadMoreBtn() => StartRoutine(RequestPage());

    /// <summary>Draws the list anew from the entries held.</summary>
    public virtual void UpdateWindow()
    {
        ClearList();
        if (m_Grid is null)
        {
            return;
        }

        foreach (var data in Notices)
        {
            m_Grid.Add(Cell(data, m_Grid.Count));
        }

        m_Grid.Refresh();
    }

    protected void OpenBoard()
    {
        Clear();
        StartRoutine(RequestPage());
        ShowWindow();
    }

    /// <summary>Remembers the row pressed and starts the board's like routine for it.</summary>
    protected void Like(CharNoticeLine line)
    {
        LikedLine = line;
        StartRoutine(LikeRoutine());
    }

    /// <summary>The board's own like routine (its command's <c>REQ_</c> name).</summary>
    protected abstract IEnumerator LikeRoutine();

    /// <summary>The like of the entry of the row pressed last; nothing when that row shows none.</summary>
    protected IEnumerator LikeRequest()
    {
        if (LikedLine?.m_pCharNoticeData is not { } data)
        {
            return RequestRoad.Refuse("Request '" + LikeCommand + "' was not sent: the row pressed shows no entry.");
        }

        return RequestRoad.Run(
            RequestRoad.Create(LikeCommand, RequestLayer.FiveWin)
                .Add("NoticeID", data.m_ID)
                .Add("ServerIndex", ServerIndex)
                .Add("UserIndex", Main.m_UserData?.m_UserInfo.m_RecomCode ?? 0),
            RequestPolicy.Waiting);
    }

    protected IEnumerator RequestPage() =>
        RequestRoad.Run(RequestLayer.FiveWin, GetCommand, () => RequestRoad.Create(GetCommand, RequestLayer.FiveWin)
            .Add("LineCnt", Notices.Count)
            .Add("NoticeType", Subject.NoticeType)
            .Add("CharIndex", Subject.CharIndex)
            .Add("SortType", m_SortType)
            .Add("ServerIndex", ServerIndex), RequestPolicy.Waiting);

    /// <summary>"1": the page's entries after those held, one per id; the whole list drawn.</summary>
    protected string ReadPage(string _Result, string _text)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        foreach (var data in ReplyReader.ReadAll(_text, ReadRow))
        {
            if (!Notices.Exists(n => n.m_ID == data.m_ID))
            {
                Notices.Add(data);
            }
        }

        UpdateWindow();
        return _Result;
    }

    /// <summary>"1": the new like count (column 1) goes into the entry of the row pressed, and that row is redrawn.</summary>
    protected string ReadLike(string _Result, string _text)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        var counts = ReplyReader.ReadAll(_text, static (r, i) => r.Int(i, 1));
        if (LikedLine is { m_pCharNoticeData: { } data } line)
        {
            foreach (var count in counts)
            {
                data.m_likeCnt = count;
                line.UpdateWindow();
            }
        }

        return _Result;
    }

    protected static int ServerIndex => Main.m_UserData?.m_SelectedServerIndex ?? 0;


    protected override void OnFrame()
    {
        if (m_isVisible)
        {
            m_List.Step(Engine.Time.DeltaTime);
        }
    }

    private void Resort(int sortType)
    {
        Clear();
        m_SortType = sortType;
        StartRoutine(RequestPage());
    }
}
