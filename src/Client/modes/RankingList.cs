using System.Collections;
using Platform.Logging;
using Platform.Ui;

namespace Client.Modes;

using Client.Net;
using Client.Stage;
using Client.Ui;

/// <summary>
/// The ranking list every ranked window shows: its lines from the mode's ranking reply, its cells reused from the
/// window's row template, a refresh the player may ask for once per 2 s of game clock and the scroll view's
/// refresh a moment after each fill. A reply with a standing row (all ranked modes but the log bridge) writes the
/// player's own standing from row 0 and lists the rows after it; the reply is read whole before anything changes.
/// </summary>
public sealed class RankingList
{
    /// <summary>Game-clock seconds a refresh press must follow the last accepted one by.</summary>
    public const float RefreshGap = 2f;

    /// <summary>The ranked modes refresh their scroll view this long after a fill; the log bridge as every list does.</summary>
    public const float ModeScrollDelay = 1f;

    public RankingList(string command, StandingRecord? standing, float scrollDelay = ModeScrollDelay)
    {
        ArgumentException.ThrowIfNullOrEmpty(command);
        Command = command;
        Standing = standing;
        ScrollDelay = scrollDelay;
    }

    /// <summary>The mode's ranking word, sent with no keys of its own.</summary>
    public string Command { get; }

    /// <summary>The standing row 0 writes; null for a reply without one.</summary>
    public StandingRecord? Standing { get; }

    public float ScrollDelay { get; }

    /// <summary>The lines of the last reply, ranked from 1.</summary>
    public List<SimpleRankingData> m_RankingList { get; private set; } = new();

    /// <summary>The cells: copies of the row template under the grid, never fewer.</summary>
    public UIRowPool<SimpleRankingSlot>? Rows { get; set; }

    public Grid? m_Grid => List.Grid;

    /// <summary>The window's scrolled list the cells are drawn in.</summary>
    public ScrollList List { get; private set; } = new();

    public UIScrollRefresh Scroll => List.Refresh;

    /// <summary>Game-clock time of the last accepted refresh.</summary>
    public float fLastReflashTime { get; set; }

    /// <summary>The cells made so far.</summary>
    public IReadOnlyList<SimpleRankingSlot> m_SlotList => Rows?.Rows ?? (IReadOnlyList<SimpleRankingSlot>)[];

    /// <summary>Hands the list its cells and scrolled list, once the window's widgets are bound.</summary>
    public void Attach(ScrollList list, UIRowPool<SimpleRankingSlot>? rows)
    {
        ArgumentNullException.ThrowIfNull(list);
        List = list;
        Rows = rows;
    }

    /// <summary>Whether a refresh pressed at <paramref name="now"/> is taken (a press within the gap is ignored without a notice).</summary>
    public bool TakeRefresh(float now)
    {
        if (now - fLastReflashTime <= RefreshGap)
        {
            return false;
        }

        fLastReflashTime = now;
        return true;
    }

    /// <summary>The ranking request; ends once its reply is handled.</summary>
    public IEnumerator Request() => RequestRoad.Run(RequestRoad.Create(Command), RequestPolicy.Waiting);

    /// <summary>
    /// Takes a "1" reply: the standing (when the list has one) and the lines; true when taken, and the window
    /// redraws. "0" is the empty notice; any other code changes nothing.
    /// </summary>
    public bool Read(string? result, string? payload)
    {
        if (!ReplyReader.Succeeded(result ?? string.Empty))
        {
            return false;
        }

        var rows = new ReplyRows(payload);
        var first = 0;
        Action? standing = null;
        if (Standing is { } record)
        {
            standing = ReadStanding(record, rows);
            first = 1;
        }

        var lines = new List<SimpleRankingData>(Math.Max(0, rows.Count - first));
        for (var i = first; i < rows.Count; i++)
        {
            lines.Add(new SimpleRankingData
            {
                m_Ranking = i - first + 1,
                m_UserID = rows[i, 0],
                m_UserNickName = rows[i, 1],
                m_Point = rows.Double(i, 2),
            });
        }

        standing?.Invoke();
        m_RankingList = lines;
        return true;
    }

    /// <summary>
    /// One cell per line in order, the cells beyond the lines freed; the scroll view refreshes after the delay. The
    /// cells keep their order, so a cell that shows a line again is not hidden and shown in between.
    /// </summary>
    public void Draw()
    {
        Rows?.Rows.RemoveAll(static r => r.IsDestroyed);
        var shown = 0;
        foreach (var line in m_RankingList)
        {
            if (line is not null && SlotAt(shown, line) is { } slot)
            {
                slot.SetData(line);
                shown++;
            }
        }

        var cells = m_SlotList;
        for (var i = shown; i < cells.Count; i++)
        {
            cells[i].m_isUse = false;
            cells[i].SceneObject.SetActive(false);
        }

        m_Grid?.Reposition();
        Scroll.LeftTime = ScrollDelay;
    }

    public void ClearList()
    {
        Rows?.HideAll();
        foreach (var slot in m_SlotList)
        {
            slot.m_isUse = false;
        }
    }

    /// <summary>The first free cell, else a new copy of the template; null (logged) when the window has no template.</summary>
    public SimpleRankingSlot? GetEmptySlot(object record)
    {
        var slot = Rows?.Take(record);
        if (slot is null)
        {
            Log.Warning(Command + ": the list has no row template; a line is not shown.");
            return null;
        }

        slot.m_isUse = true;
        return slot;
    }

    public void Step(float deltaTime) => List.Step(deltaTime);

    // The cell at that place in use, else a new one.
    private SimpleRankingSlot? SlotAt(int index, object record)
    {
        if (Rows is { } pool && index < pool.Rows.Count)
        {
            var slot = pool.Rows[index];
            slot.SceneObject.SetActive(true);
            slot.m_isUse = true;
            pool.Shows(slot, record);
            return slot;
        }

        return GetEmptySlot(record);
    }

    // Row 0: attacks, points, rank and ranked players.
    private static Action ReadStanding(StandingRecord record, ReplyRows rows)
    {
        var attacks = rows.Int(0, 0);
        var points = record.ReadPoints(rows, 0, 1);
        var rank = rows.Int(0, 2);
        var total = rows.Int(0, 3);
        return () =>
        {
            record.m_AttackCnt = attacks;
            points();
            record.m_iCurRanking = rank;
            record.m_iTotalCnt = total;
        };
    }
}
