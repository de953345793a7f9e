using System.Collections;
using System.Numerics;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Social.Chats;

using Client.Core;
using Client.Net;
using Client.Ui;

/// <summary>
/// What the normal, clan and server chats share: a list of lines that only grows until it is cleared, a poll every
/// 10 s while shown for the lines after the newest one seen, a send that polls at once when it is taken, and the
/// scroll to the end of the list. Each chat names its commands, its keys, its line format and where its newest time
/// goes besides itself.
/// </summary>
public abstract class ChattingWindow : GameWindow
{
    public const long FirstLookBackSeconds = 86400;
    public const float ScrollIdle = 1e9f;
    public const float ScrollDelay = 1f;
    public const int BadWordText = 129;

    /// <summary>Where the cleared list's clip panel goes, fitting the scene's scroll view.</summary>
    public static readonly Vector2 ClearedClipOffset = new(-117f, 82f);

    // Widget numbers from each chat's base.
    private const int ScrollID = 1;
    private const int GridID = 2;
    private const int InputID = 11;
    private const int SendID = 12;
    private const int ClearID = 13;
    private const int TemplateID = 99;

    [ScrollList(ScrollID, GridID, TemplateID, FromBase = true)]
    public readonly ScrollList m_List = new();

    public Panel? m_UIScrollViewPanel => m_List.ScrollPanel;

    public ScrollView? m_UIScrollView => m_List.ScrollView;

    public ReusableGrid? m_Grid => m_List.ReusableGrid;

    [Widget(InputID, FromBase = true)]
    public InputField? m_ChatInput;

    /// <summary>The lines to append at the next redraw.</summary>
    public List<ChatData> m_ChatList = new();

    /// <summary>Server seconds of the newest line received; sent with every poll.</summary>
    public long m_LastMessageTime;

    /// <summary>Seconds to the scroll to the end; <see cref="ScrollIdle"/> when none is pending.</summary>
    public float m_UpdateInvenLefeTime = ScrollIdle;
    public bool m_FirstOpen = true;
    public float m_ChatUpdateLeftTime = 10f;
    public float m_ChatUpdateTime = 10f;

    /// <summary>The layer both commands go on.</summary>
    protected virtual RequestLayer Layer => RequestLayer.Main;

    /// <summary>The poll's command; the routine that sends it is started by its name, <see cref="PollRoutine"/>.</summary>
    protected abstract string PollCommand { get; }

    protected abstract string PollRoutine { get; }

    protected abstract string SendCommand { get; }

    /// <summary>A reply resets the poll timer, so the next poll comes 10 s after it.</summary>
    protected virtual bool ReplyResetsPoll => true;

    protected abstract void AddPollKeys(ServerRequest request);

    protected abstract void AddSendKeys(ServerRequest request, string line);

    /// <summary>The line as sent: the text with the player's name and what else the chat shows.</summary>
    protected abstract string FormatLine(string nickname, string text);

    protected abstract ChatData ReadRow(ReplyRows rows, int row);

    /// <summary>The chat ticker's copy of the newest time this chat saw.</summary>
    protected abstract void TellTicker(long newest);

    public void OpenWindow()
    {
        m_ChatUpdateLeftTime = 0f;
        if (m_FirstOpen)
        {
            m_FirstOpen = false;
            m_LastMessageTime = (long)Math.Truncate(Main.m_ServerTime - FirstLookBackSeconds);
            StartRoutine(PollRoutine);
        }

        ShowWindow();
    }

    public void OnSummit() => ClickSendMessageBtn();

    [Button(SendID, FromBase = true)]
    public void ClickSendMessageBtn()
    {
        if (!MaySend() || m_ChatInput?.Text is not { Length: > 0 } text)
        {
            return;
        }

        if (CommonFuctions.isContainBadMent(text))
        {
            FloatingNotice.PostText(BadWordText);
            return;
        }

        var line = FormatLine(Main.m_UserData?.m_UserInfo.m_NickName ?? string.Empty, text);
        StartRoutine(Send(line));
        m_ChatInput.SetText(string.Empty);
    }

    /// <summary>Empties the list; later polls still ask only after the newest time seen, so the lines do not come back.</summary>
    [Button(ClearID, FromBase = true)]
    public void ClickDeleteExistChat()
    {
        m_Grid?.Clear();
        if (m_UIScrollViewPanel is { } panel)
        {
            panel.SceneObject.LocalPosition = Vector3.Zero;
            panel.ClipOffset = ClearedClipOffset;
        }

        m_UpdateInvenLefeTime = ScrollDelay;
    }

    /// <summary>Appends the batch to the list as cell records; the hub's auto-scroll moves to the end a second later.</summary>
    public void UpdateWindow()
    {
        if (m_Grid is { } grid)
        {
            foreach (var line in m_ChatList)
            {
                grid.Add(new ItemCellData { m_Index = grid.Count, m_pClanChatData = line });
            }

            grid.Refresh();
        }

        if (Main.m_ChatWindow?.m_AutoScrollToggle?.m_isEnable == true)
        {
            m_UpdateInvenLefeTime = ScrollDelay;
        }
    }

    /// <summary>Whether the player may send here at all.</summary>
    protected virtual bool MaySend() => true;

    /// <summary>Just before the scroll bar moves to the end.</summary>
    protected virtual void BeforeScroll()
    {
    }

    protected IEnumerator Poll() =>
        RequestRoad.Run(Layer, PollCommand, () =>
        {
            var request = RequestRoad.Create(PollCommand, Layer);
            AddPollKeys(request);
            return request;
        }, RequestPolicy.Waiting);

    protected IEnumerator Send(string line)
    {
        var request = RequestRoad.Create(SendCommand, Layer);
        AddSendKeys(request, line);
        return RequestRoad.Run(request, RequestPolicy.Waiting);
    }

    /// <summary>A send's reply: "1" polls at once, so the line shows once the server returns it.</summary>
    protected string SendReply(string result)
    {
        if (ReplyReader.Succeeded(result))
        {
            StartRoutine(PollRoutine);
        }

        return result;
    }

    /// <summary>A poll's reply: the rows from the last to the first (the newest, first, ends lowest), the newest time raised.</summary>
    protected string PollReply(string result, string payload)
    {
        if (!ReplyReader.Succeeded(result))
        {
            return result;
        }

        var rows = ReplyReader.ReadAll(payload, ReadRow);
        m_ChatList.Clear();
        for (var i = rows.Count - 1; i >= 0; i--)
        {
            var line = rows[i];
            m_ChatList.Add(line);
            if (line.m_CreateTime > m_LastMessageTime)
            {
                m_LastMessageTime = line.m_CreateTime;
                TellTicker(m_LastMessageTime);
            }
        }

        if (ReplyResetsPoll)
        {
            m_ChatUpdateLeftTime = m_ChatUpdateTime;
        }

        UpdateWindow();
        return result;
    }

    /// <summary>Shows a line of the client's own as the whole batch.</summary>
    protected void AppendNotice(string message)
    {
        m_ChatList.Clear();
        m_ChatList.Add(ChatData.Notice(message, m_LastMessageTime));
        UpdateWindow();
    }

    protected override void OnInitGUI()
    {
        if (m_ChatInput is not null)
        {
            m_ChatInput.Submitted += _ => OnSummit();
        }
    }

    protected override void OnFrame()
    {
        if (!m_isVisible)
        {
            return;
        }

        var delta = Engine.Time.DeltaTime;
        m_ChatUpdateLeftTime -= delta;
        if (m_ChatUpdateLeftTime < 0f)
        {
            m_ChatUpdateLeftTime = m_ChatUpdateTime;
            StartRoutine(PollRoutine);
        }

        m_UpdateInvenLefeTime -= delta;
        if (m_UpdateInvenLefeTime < 0f)
        {
            m_UpdateInvenLefeTime = ScrollIdle;
            BeforeScroll();
            if (m_UIScrollView?.VerticalScrollBar is { } bar)
            {
                bar.Value = 1f;
            }
        }
    }
}
