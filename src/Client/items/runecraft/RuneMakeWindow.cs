/*
 * Makes runes and lists the owned ones. The slider sets m_CurSellCnt, from which the price labels,
 * the affordability tests and the requests all work. A count of 1 goes out as the single command
 * and a larger one as the batch command. The replies come back through Single or Batch, which
 * update the currency, the rune counts and the pieces in the shared tables and only then redraw
 * the list and the piece cell. OpenWindow fills the list before showing the window, because the
 * scroll refresh is scheduled only while it is hidden.
 */
using System.Collections;
using System.Globalization;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Items.RuneCraft;

using Client.Core;
using Client.Data;
using Client.Heroes;
using Client.Items.Equipment;
using Client.Net;
using Client.Ui;

/// <summary>
/// Making runes from pieces and gold, or from jewels, one at a time or in batches; it also lists the owned
/// runes (a row opens the extraction pop-up) and holds the owned counts from the server's state list.
/// </summary>
public class RuneMakeWindow : GameWindow
{
    public const int RunePieceIndex = 108;
    /// <summary>
    /// Serves both as the slider's number of steps and as the upper bound Multi accepts, so the two
    /// stay in line.
    /// </summary>
    public const int MaxMakeCnt = 100;

    [ScrollList(10705, 10706, 10799)]
    public readonly ScrollList m_List = new();

    public ReusableGrid? m_Grid => m_List.ReusableGrid;

    public SceneObject? m_SlotTemplate => m_List.Template;

    /// <summary>
    /// The filtered and sorted runes behind the grid, rebuilt by each UpdateRuneList; the rows are
    /// the shared table's own objects, not copies.
    /// </summary>
    public List<RuneTable> m_SortingSource = new();
    [Widget(10711)]
    public MaterialInvenSlot? m_RunePieceSlot;
    [Widget(10713)]
    public Label? m_RuneMakePrice;
    [Widget(10719)]
    public Label? m_RuneMakePriceRuby;
    [Widget(10712)]
    public Button? m_RuneMakeButton;
    public RuneSortingType m_CurSortType = RuneSortingType.HighLevel;
    [Widget(10714)]
    public EquipSlot? m_ResultRuneSlot;
    [Widget(10715)]
    public SceneObject? m_ResultEffectObj;
    [Widget(10717)]
    public Label? m_MakeCntLabel;
    [Widget(10718)]
    public Slider? m_MakeCntSlider;
    /// <summary>
    /// False until ChangeMakeCntSlider has run once, and not reset by closing or reopening the
    /// window.
    /// </summary>
    public bool m_EnableChangeSliderValue;
    /// <summary>
    /// The number of runes to make. It is shared by the labels, both make buttons and the batch
    /// requests.
    /// </summary>
    public int m_CurSellCnt = 1;
    [Widget(10720)]
    public Label? m_RunePieceCntLabel;

    protected override int MainPanelID => 10700;

    /// <summary>The making's result; the extraction pop-up and the rest come from the rows.</summary>
    protected override IEnumerable<GameWindow?> OpenedOver => [Main.m_RuneResultWindow];

    /// <summary>Seconds until the list's scroll view is refreshed (<see cref="UIScrollRefresh.Idle"/> when none is pending).</summary>
    public float m_UpdateInvenLefeTime
    {
        get => m_List.LeftTime;
        set => m_List.LeftTime = value;
    }

    public void OpenWindow()
    {
        Engine?.Devices.Analytics.LogScreen("MakeRune");
        UpdateRuneList();
        UpdateCreateWindow();
        if (m_ResultRuneSlot is { } cell)
        {
            // Blanks the result cell so that a rune made during an earlier opening is not shown
            // again; ShowResult turns the icon back on.
            cell.m_ItemImageSprite?.SceneObject.SetActive(false);
            OptionalWidgets.SetText(cell.m_ItemNameLabel, string.Empty);
            SetSprite(cell.m_GradeBG, "box_1grade");
            SetSprite(cell.m_StarSprite, Star(1));
        }

        m_ResultEffectObj?.SetActive(false);
        m_CurSellCnt = 1;
        if (m_MakeCntSlider is { } slider)
        {
            slider.NumberOfSteps = MaxMakeCnt;
            slider.Value = m_CurSellCnt * 0.01f;
        }

        // The slider snaps 0.01 to its second step, which would read as 2; every opening starts at 1.
        m_CurSellCnt = 1;

        UpdateMakeCnt();
        ShowWindow();
        Main.m_OptionWindow?.ShowTutorialTalk(TutorialType.MAKERUNE, false);
    }

    /// <summary>Also closes the pop-ups standing over the window.</summary>
    [Button(10702)]
    public override void CloseWindow()
    {
        // Both pop-ups act on what this window shows, so they are closed first and do not outlast
        // it.
        Main.m_ExtractRuneWindow?.CloseWindow();
        Main.m_RuneResultWindow?.CloseWindow();
        base.CloseWindow();
    }

    /// <summary>The slider's first change after the window is made only redraws; later ones pick the count.</summary>
    public void ChangeMakeCntSlider()
    {
        if (m_EnableChangeSliderValue && m_MakeCntSlider is { } slider)
        {
            m_CurSellCnt = CountSlider.CountAt(slider);
        }

        UpdateMakeCnt();
        m_EnableChangeSliderValue = true;
    }

    /// <summary>
    /// Redraws the count and its costs without testing whether they can be paid. A count of 25
    /// shows 50,000 gold, 1,250 jewels and 250 pieces.
    /// </summary>
    public void UpdateMakeCnt()
    {
        OptionalWidgets.SetText(m_RuneMakePrice, Num((long)m_CurSellCnt * RuneMakePrices.Gold));
        OptionalWidgets.SetText(m_RuneMakePriceRuby, Num((long)m_CurSellCnt * RuneMakePrices.Jewels));
        OptionalWidgets.SetText(m_MakeCntLabel, m_CurSellCnt.ToString(CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_RunePieceCntLabel, FloatingNotice.Text(20411, m_CurSellCnt * RuneMakePrices.Pieces));
    }

    [Button(10712)]
    public void ClickRuneMakeBtn()
    {
        // Without the piece row the owned amount is unknown, so nothing is sent.
        if (m_CurSellCnt == 0 || Pieces is not { } pieces)
        {
            return;
        }

        // Pieces are tested before gold, so a player short of both is told about the pieces.
        // Twelve runes need 120 pieces, and exactly 120 is enough. In the gold test, missing user
        // data gives null, which "!= true" treats as too little.
        if (pieces.m_CurCnt < (long)m_CurSellCnt * RuneMakePrices.Pieces)
        {
            FloatingNotice.PostText(205);
        }
        else if (Main.m_UserData?.m_GoldController.isEnoughValue((long)m_CurSellCnt * RuneMakePrices.Gold) != true)
        {
            FloatingNotice.PostText(125);
        }
        else if (m_CurSellCnt == 1)
        {
            // The single command carries no count; the batch command does, and Multi refuses a
            // batch of 1.
            StartRoutine(nameof(REQ_MakeRune));
        }
        else
        {
            StartRoutine(REQ_MakeRuneMulti(m_CurSellCnt));
        }
    }

    [Button(10716)]
    public void ClickPremiumRuneMakeBtn()
    {
        if (m_CurSellCnt == 0)
        {
            return;
        }

        // The premium way costs jewels alone, so pieces are not tested here and are not taken off
        // when the reply arrives. Missing user data counts as too few jewels.
        if (Main.m_UserData?.m_JewelController.isEnoughValue((long)m_CurSellCnt * RuneMakePrices.Jewels) != true)
        {
            FloatingNotice.PostText(123);
        }
        else if (m_CurSellCnt == 1)
        {
            StartRoutine(nameof(REQ_MakePremiumRune));
        }
        else
        {
            StartRoutine(REQ_MakePremiumRuneMulti(m_CurSellCnt));
        }
    }

    [Button(10707)]
    public void ClickSortHighLevel()
    {
        m_CurSortType = RuneSortingType.HighLevel;
        UpdateRuneList();
    }

    [Button(10708)]
    public void ClickSortLowLevel()
    {
        m_CurSortType = RuneSortingType.LowLevel;
        UpdateRuneList();
    }

    /// <summary>
    /// Takes no parameters, which lets the button start it by its name.
    /// </summary>
    public IEnumerator REQ_MakeRune() => RequestRoad.Run(RequestRoad.Create("makerune"), RequestPolicy.OneShot);

    public IEnumerator REQ_MakePremiumRune() => RequestRoad.Run(RequestRoad.Create("makepremiumrune"), RequestPolicy.OneShot);

    public IEnumerator REQ_MakeRuneMulti(int _iCnt) => Multi("makerunemulti", _iCnt);

    public IEnumerator REQ_MakePremiumRuneMulti(int _iCnt) => Multi("makepremiumrunemulti", _iCnt);

    /// <summary>Reply of "makerune": the rune made and the gold total; the pieces spent are taken here.</summary>
    public string RES_MakeRune(string _Result, string _text) => Single(_Result, _text, premium: false);

    public string RES_MakePremiumRune(string _Result, string _text) => Single(_Result, _text, premium: true);

    /// <summary>Reply of "makerunemulti": the rune state after the batch, the count made and the gold total.</summary>
    public string RES_MakeRuneMulti(string _Result, string _text) => Batch(_Result, _text, premium: false);

    public string RES_MakePremiumRuneMulti(string _Result, string _text) => Batch(_Result, _text, premium: true);

    /// <summary>The owned runes in use, by grade; a rebuild while the window is shown keeps the scroll position.</summary>
    public void UpdateRuneList()
    {
        m_Grid?.Clear();
        m_SortingSource.Clear();
        foreach (var rune in Main.m_GameTableManager?.m_RNT ?? [])
        {
            // Rows with no owned copies, or whose isUse is not 1, are left out.
            if (rune is { m_CurCnt: > 0, isUse: 1 })
            {
                m_SortingSource.Add(rune);
            }
        }

        var high = m_CurSortType == RuneSortingType.HighLevel;
        // Swapping the operands reverses the order. List.Sort is not stable, so runes of equal
        // grade may come out in any order among themselves.
        m_SortingSource.Sort((a, b) => high ? b.RuneGrade.CompareTo(a.RuneGrade) : a.RuneGrade.CompareTo(b.RuneGrade));
        if (m_Grid is not null)
        {
            foreach (var rune in m_SortingSource)
            {
                // Count is read before the cell is added, so each cell's index is its position in
                // the grid. The ExtractList type marks the row as one that leads to extraction.
                m_Grid.Add(new ItemCellData { m_Index = m_Grid.Count, m_RuneIndex = rune.m_iIndex, m_RuneExplainSlotType = RuneExplainSlotType.ExtractList });
            }

            m_Grid.Refresh();
        }

        // OpenWindow gets here before ShowWindow, so an opening from the hidden state schedules
        // the refresh, while a change of sorting or a reply in the shown window does not.
        if (!m_isVisible)
        {
            m_List.Schedule();
        }
    }

    /// <summary>Redraws the rune piece cell; without a piece row the cell stays as it was.</summary>
    public void UpdateCreateWindow()
    {
        if (Pieces is { } pieces)
        {
            m_RunePieceSlot?.SetData(pieces, MaterialInvenSlotOpenType.RuneCreate);
        }
    }

    /// <summary>The owned count of every rune row that has an entry; the empty text changes nothing.</summary>
    public void LoadRuneStateString(string? _ServerStatString)
    {
        if (!string.IsNullOrEmpty(_ServerStatString))
        {
            // Partial lists are allowed because a batch reply passes its state text through here
            // as well.
            OwnedCounts.Load(Main.m_GameTableManager?.m_RNT, _ServerStatString, "Rune state", static (row, count) => row.m_CurCnt = count, partialListAllowed: true);
        }
    }

    protected override void OnInitGUI()
    {
        if (m_SlotTemplate is not null && m_Grid is not null)
        {
            m_Grid.CellTemplate = m_SlotTemplate;
        }

        // Bound by method name, so renaming the handler through nameof keeps the link.
        m_MakeCntSlider?.ChangeBindings.Add(new ClickBinding(this, nameof(ChangeMakeCntSlider)));
    }

    /// <summary>
    /// Drives the pending scroll refresh that UpdateRuneList schedules.
    /// </summary>
    protected override void OnFrame() => m_List.Step(Engine.Time.DeltaTime);

    private static MaterialItemTable? Pieces => Main.m_GameTableManager?.Find_MIT_Table(RunePieceIndex);

    private static string Num(long value) => value.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Two digits with a leading zero: grade 3 gives "ui_star03".
    /// </summary>
    private static string Star(int grade) => "ui_star" + grade.ToString("00", CultureInfo.InvariantCulture);

    private static void SetSprite(Sprite? sprite, string name)
    {
        if (sprite is not null)
        {
            sprite.SpriteName = name;
        }
    }

    private static IEnumerator Multi(string command, int count)
    {
        // A batch of 1 is refused because the single command covers it. The test stands here, at
        // the last step before sending, so it also covers callers other than the buttons.
        if (count is < 2 or > MaxMakeCnt)
        {
            return RequestRoad.Refuse("Request '" + command + "' was not sent: a batch of " + count + " runes is outside 2 to " + MaxMakeCnt + ".");
        }

        return RequestRoad.Run(RequestRoad.Create(command).Add("MakeCnt", count), RequestPolicy.OneShot);
    }

    /// <summary>
    /// Null means the reply succeeded and its rows should be read; otherwise the result comes back
    /// for the caller to return unchanged.
    /// </summary>
    private static string? Acted(string result)
    {
        return ReplyReader.Succeeded(result) ? null : result;
    }

    /// <summary>
    /// Applies a reply that names one rune per row. ReadAll finishes before the loop starts, so
    /// text that cannot be read changes no count. The currency total is set outright, while the
    /// rune and piece counts are adjusted from their present values, so applying the same reply
    /// twice would count the rune twice.
    /// </summary>
    private string Single(string result, string text, bool premium)
    {
        if (Acted(result) is { } other)
        {
            return other;
        }

        var rows = ReplyReader.ReadAll(text, static (r, i) => (Rune: r.Int(i, 1), Total: r.Long(i, 2)));
        foreach (var (index, total) in rows)
        {
            Currency(premium)?.SetValue(total);
            if (Main.m_GameTableManager?.Find_RNT_Table(index) is { } rune)
            {
                rune.m_CurCnt++;
                ShowResult(rune);
                Main.m_RewardTextManager?.AddRewardText(FloatingNotice.Text(255, CommonFuctions.GetRuneFullName(rune)));
                // Switched off and on so that the effect starts anew even when the previous rune
                // left it active.
                m_ResultEffectObj?.SetActive(false);
                m_ResultEffectObj?.SetActive(true);
            }

            if (!premium && Pieces is { } pieces)
            {
                pieces.m_CurCnt -= RuneMakePrices.Pieces;
            }

            UpdateRuneList();
            UpdateCreateWindow();
        }

        return result;
    }

    /// <summary>
    /// Applies a batch reply, whose state text carries owned counts, so runes are set from it
    /// rather than incremented as in Single.
    /// </summary>
    private string Batch(string result, string text, bool premium)
    {
        if (Acted(result) is { } other)
        {
            return other;
        }

        var rows = ReplyReader.ReadAll(text, static (r, i) => (State: r[i, 1], Made: r.Int(i, 2), Total: r.Long(i, 3)));
        foreach (var (state, made, total) in rows)
        {
            Currency(premium)?.SetValue(total);
            // The result window gets the state while the rune rows still hold their counts from
            // before the batch; the next call overwrites them. Keep this order.
            Main.m_RuneResultWindow?.CreateRefineResultItemList(state);
            LoadRuneStateString(state);
            if (!premium && Pieces is { } pieces)
            {
                // Uses the number the reply says was made, not the number asked for: 25 made takes
                // 250 pieces.
                pieces.m_CurCnt -= RuneMakePrices.Pieces * made;
            }

            // Must follow the count changes above, because both redraws read the shared tables.
            UpdateRuneList();
            UpdateCreateWindow();
            FloatingNotice.Post(string.Format(CultureInfo.InvariantCulture, "룬을 {0}개 뽑았습니다.", made));
            Main.m_RuneResultWindow?.OpenWindow();
        }

        return result;
    }

    /// <summary>
    /// The same choice decides which balance a reply's total belongs to: jewels for premium, gold
    /// otherwise. It is null before the user data exists, and the total is then dropped.
    /// </summary>
    private static ValueController? Currency(bool premium) =>
        premium ? Main.m_UserData?.m_JewelController : Main.m_UserData?.m_GoldController;

    private void ShowResult(RuneTable rune)
    {
        if (m_ResultRuneSlot is not { } cell)
        {
            return;
        }

        if (cell.m_ItemImageSprite is { } icon)
        {
            // Sprite names count from 1 while the effect number is shifted by one: effect 0 uses
            // "rune1".
            icon.SpriteName = "rune" + (rune.RuneEffects + 1).ToString(CultureInfo.InvariantCulture);
            icon.SceneObject.SetActive(true);
        }

        OptionalWidgets.SetText(cell.m_ItemNameLabel, "[22ff22]" + CommonFuctions.GetRuneFullName(rune) + "[-]");
        // The frame takes the grade without padding, unlike the star: grade 4 gives "rune_frame4"
        // and "ui_star04".
        SetSprite(cell.m_GradeBG, "rune_frame" + rune.RuneGrade.ToString(CultureInfo.InvariantCulture));
        SetSprite(cell.m_StarSprite, Star(rune.RuneGrade));
    }
}
