using System.Collections;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Modes.Competitive.SideModes;

using Client.Core;
using Client.Items;
using Client.Net;
using Client.Ui;

/// <summary>
/// The guessing window of the password chest: the history of guesses, four digit dials and the guess button.
/// The code is the server's alone; each reply tells the state of every guessed digit.
/// </summary>
[Button(4314, nameof(CloseWindow))]
public class PWChestPlayWindow : GameWindow
{
    public const int LostNotice = 190;
    public const int FoundNotice = 191;
    public const int LostText = 292;
    public const int RunningText = 293;
    public const int FoundText = 294;

    /// <summary>The chest's try and ruby reward texts from the login.</summary>
    public string? m_ServerTryString;
    public string? m_ServerRewardRubyString;

    /// <summary>Guesses left; a game is running while it is above 0.</summary>
    public int m_LeftTryCnt;
    public int m_MaxTryCnt;
    public bool m_Clear;

    /// <summary>The result row of every guess so far, oldest first.</summary>
    public List<string> m_PlayResultList = new();
    [Widget(4304)]
    public PasswardChestPlayingbtn?[] m_PasswardChestPlayingbtns = new PasswardChestPlayingbtn?[4];
    [ScrollList(4302, 4303, 4399)]
    public readonly ScrollList<PasswordChestPalySlot> m_List = new();

    public Grid? m_Grid => m_List.Grid;

    public UIRowPool<PasswordChestPalySlot>? m_SlotList => m_List.Rows;

    [Widget(4313)]
    public Label? m_LeftTryCntLabel;
    [Widget(4312)]
    public Button? m_TryBtn;

    protected override int MainPanelID => 4300;

    /// <summary>
    /// A game as the server keeps it: guesses left and allowed, and the history text (each result row preceded by
    /// '^'; whatever comes before the first '^' is not a row). The dials start over.
    /// </summary>
    public void init(int _LeftTryCnt, int _MaxTryCnt, string? _Log)
    {
        m_LeftTryCnt = _LeftTryCnt;
        m_MaxTryCnt = _MaxTryCnt;
        m_PlayResultList.Clear();
        if (!string.IsNullOrEmpty(_Log))
        {
            var rows = _Log.Split('^');
            for (var i = 1; i < rows.Length; i++)
            {
                m_PlayResultList.Add(rows[i]);
            }
        }

        m_Clear = false;
        for (var k = 0; k < m_PasswardChestPlayingbtns.Length; k++)
        {
            m_PasswardChestPlayingbtns[k]?.SetLastState(k, 0);
        }
    }

    public void OpenWindow()
    {
        UpdateWindow();
        ShowWindow();
    }

    /// <summary>The history rows, the state text and the guess button.</summary>
    public void UpdateWindow()
    {
        ClearList();
        var k = 0;
        foreach (var text in m_PlayResultList)
        {
            k++;
            if (PasswordChestResult.Read(text) is { } result)
            {
                GetEmptySlot(k)?.SetData(k, result);
            }
        }

        var (state, enabled) = m_Clear ? (FoundText, false) : m_LeftTryCnt < 1 ? (LostText, false) : (RunningText, true);
        OptionalWidgets.SetText(m_LeftTryCntLabel, ErrorList.GetErrorText(state));
        ItemWidgets.SetEnabled(m_TryBtn, enabled);
        m_Grid?.Reposition();
        m_List.Schedule();
    }

    public void ClearList() => m_SlotList?.HideAll();

    public PasswordChestPalySlot? GetEmptySlot(object record) => m_SlotList?.Take(record);

    [Button(4312)]
    public void ClickTryBtn() => StartRoutine(nameof(REQ_TryPasswordChest));

    /// <summary>The four dial digits, ',' between them.</summary>
    public string GetCurTryPasswordString() =>
        string.Join(',', m_PasswardChestPlayingbtns.Select(d => (d?.m_CurNum ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture)));

    // The press rule drops a second press while a guess is on its way: a guess sent before the last one's result is
    // drawn would spend a try on digits whose result the player has not seen. The dials are read when the layer is free.
    public IEnumerator REQ_TryPasswordChest() =>
        RequestRoad.Run(RequestLayer.Main, "trypasswordchest", () => RequestRoad.Create("trypasswordchest").Add("ClientPassword", GetCurTryPasswordString()), RequestPolicy.Waiting);

    /// <summary>"1": guesses left and the new row; found (191) or lost (190); then the redraw. The reward is only announced.</summary>
    public string RES_TryPasswordChest(string _Result, string _text)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        foreach (var row in ReplyReader.ReadAll(_text, PasswordGuessRow.Read))
        {
            m_LeftTryCnt = row.LeftTries;
            m_PlayResultList.Add(row.Result);
            if (row.Found == 1)
            {
                FloatingNotice.PostText(FoundNotice, row.Reward);
                m_Clear = true;
            }
            else if (m_LeftTryCnt < 1)
            {
                FloatingNotice.PostText(LostNotice);
            }
        }

        UpdateWindow();
        return _Result;
    }

    protected override void OnFrame() => m_List.Step(Engine.Time.DeltaTime);
}

/// <summary>One row of the "trypasswordchest" reply; its result row must read as one.</summary>
internal sealed record PasswordGuessRow(int LeftTries, string Result, int Found, long Reward)
{
    public static PasswordGuessRow Read(ReplyRows r, int i) =>
        PasswordChestResult.Read(r[i, 2]) is null
            ? throw new ReplyFormatException("Reply row " + i + " column 2 is not a result row.")
            : new(r.Int(i, 1), r[i, 2], r.Int(i, 3), r.Long(i, 4));
}
