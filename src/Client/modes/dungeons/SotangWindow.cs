using System.Collections;
using System.Globalization;
using Platform.Logging;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Modes.Dungeons;

using Client.Data;
using Client.Items;
using Client.Net;
using Client.Ui;

/// <summary>
/// The sweep window: clears an already cleared campaign stage 1 to 100 times at once for 20 jewels each, the
/// count chosen on a slider that goes up to a tenth of the jewels.
/// </summary>
[Button(14809, nameof(CloseWindow))]
public class SotangWindow : GameWindow
{
    public const int MaxSweeps = 100;
    public const int JewelsPerSweep = 20;

    /// <summary>The slider offers a sweep for every 10 jewels; the button refuses the counts they do not cover.</summary>
    public const int JewelsPerStep = 10;

    public const int NotClearedText = 366;

    [Widget(14804)]
    public Label? m_UseItemCntLabel;
    [Widget(14805)]
    public Slider? m_CntSlider;
    [Widget(14807)]
    public Label? m_PriceLabel;
    [Widget(14808)]
    public Button? m_Btn;

    /// <summary>The chosen number of sweeps; kept between openings.</summary>
    public int m_CurSellCnt;
    public long m_iNeedJewel;
    public bool m_EnableChangeSliderValue;

    /// <summary>The stage to sweep.</summary>
    public StageStateTable? m_pSST;

    protected override int MainPanelID => 14800;

    private static long Jewels => Main.m_UserData?.m_JewelController.GetValue() ?? 0;

    /// <summary>The most sweeps the slider offers for that many jewels.</summary>
    public static int MaxCount(long jewels) => (int)Math.Clamp(jewels / JewelsPerStep, 0, MaxSweeps);

    /// <summary>Opens the sweep dialog for a stage the player has cleared; another stage gets text 366.</summary>
    public void OpenWindow(StageStateTable? _pSST)
    {
        m_pSST = _pSST;
        if (_pSST is null || _pSST.m_Floor > (Main.m_UserData?.m_UserInfo.m_iMaxClearStageIndex ?? -1))
        {
            FloatingNotice.PostText(NotClearedText);
            return;
        }

        m_EnableChangeSliderValue = !m_isVisible;
        var max = MaxCount(Jewels);
        if (m_CurSellCnt > max)
        {
            m_CurSellCnt = max;
            m_EnableChangeSliderValue = true;
        }

        if (max > 0)
        {
            // The slider fires no change for a value it already has, so a first opening would keep a count of 0.
            var count = Math.Max(m_CurSellCnt, 1);
            ItemWidgets.SetEnabled(m_Btn, true);

            // Placing the slider may fire its handler with a count rounded to its steps; the count chosen here stands.
            CountSlider.Place(m_CntSlider, max, count);
            m_CurSellCnt = count;
            m_EnableChangeSliderValue = true;
        }
        else
        {
            m_CurSellCnt = 0;
            ItemWidgets.SetEnabled(m_Btn, false);
            m_CntSlider?.SceneObject.SetActive(false);
        }

        // Without a sweep to offer the count and the price both read "0".
        UpdateWindow();
        ShowWindow();
    }

    public void ChangeItemCntSlider()
    {
        if (m_EnableChangeSliderValue && m_CntSlider is { } slider)
        {
            m_CurSellCnt = CountSlider.CountAt(slider);
        }

        UpdateWindow();
        m_EnableChangeSliderValue = true;
    }

    public void UpdateWindow()
    {
        OptionalWidgets.SetText(m_UseItemCntLabel, m_CurSellCnt.ToString(CultureInfo.InvariantCulture));
        m_iNeedJewel = (long)m_CurSellCnt * JewelsPerSweep;
        OptionalWidgets.SetText(m_PriceLabel, m_iNeedJewel.ToString("N0", CultureInfo.InvariantCulture));
    }

    /// <summary>Sends the sweep when the jewels cover it (else text 123); a count outside 1 to the maximum is never sent.</summary>
    [Button(14808)]
    public void ClickBtn()
    {
        if (Jewels < m_iNeedJewel)
        {
            FloatingNotice.PostText(123);
            return;
        }

        if (m_CurSellCnt < 1 || m_CurSellCnt > MaxCount(Jewels))
        {
            Log.Warning("Sweep: a count of " + m_CurSellCnt + " is outside 1 to " + MaxCount(Jewels) + "; nothing is sent.");
            return;
        }

        StartRoutine(nameof(REQ_StartSotang));
    }

    /// <summary>The sweep's request; a busy layer drops it, so a repeated press cannot pay twice.</summary>
    public IEnumerator REQ_StartSotang()
    {
        var row = m_pSST ?? new StageStateTable();
        var stage = Main.m_Stage;
        return RequestRoad.Run(
            RequestRoad.Create("startsotang")
                .Add("SotangCnt", m_CurSellCnt)
                .Add("StageIndex", row.m_Floor)
                .Add("MyLevel", Main.m_CharacterManager?.GetCharMaxLevel() ?? 0)
                .Add("MonsterLevel", row.m_iMonsterLevel)
                .Add("WMTIndex", row.m_Floor / 10)
                .Add("iSelectedPetIndex", Main.m_UserData?.iSelectedPetIndex ?? -1)
                .Add("isEliteDungeon", stage?.m_isEliteDungeon == true ? "1" : "0")
                .Add("isEliteNormalDungeon", stage?.m_isEliteNormalDungeon == true ? "1" : "0"),
            RequestPolicy.OneShot);
    }

    /// <summary>
    /// Reply of "startsotang": "1" closes this window and for each row sets the gold and jewels, reloads the summon
    /// stones and opens the result; "0" is the empty notice; other codes do nothing.
    /// </summary>
    public string RES_StartSotang(string _Result, string _text)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        foreach (var row in ReplyReader.ReadAll(_text, SotangRow.Read))
        {
            CloseWindow();
            Main.m_UserData?.m_GoldController.SetValue(row.Gold);
            Main.m_UserData?.m_JewelController.SetValue(row.Jewels);
            Main.m_UserData?.m_SummonStoneManager?.LoadStatString(row.StoneState);
            Main.m_SotangResultWindow?.OpenWindow(row.Stage, row.Exp, row.GoldWon, row.StoneGrade, row.StoneCnt, row.Materials, row.Counts);
        }

        Main.m_SFXManager?.ActiveBGM(false);
        return _Result;
    }

    protected override void OnInitGUI() => m_CntSlider?.ChangeBindings.Add(new ClickBinding(this, nameof(ChangeItemCntSlider)));
}

/// <summary>One row of the "startsotang" reply; the two material lists are split by the result window.</summary>
internal sealed record SotangRow(int Stage, int Exp, int GoldWon, long Gold, long Jewels, string StoneState, int StoneGrade, int StoneCnt, string Materials, string Counts)
{
    public static SotangRow Read(ReplyRows r, int i) =>
        new(r.Int(i, 1), r.Int(i, 2), r.Int(i, 3), r.Long(i, 4), r.Long(i, 5), r[i, 6], r.Int(i, 7), r.Int(i, 8), List(r, i, 9), List(r, i, 10));

    private static string List(ReplyRows r, int i, int column) =>
        CellParsers.TryIntList(r[i, column].AsSpan(), out _) ? r[i, column] : throw new FormatException("Reply row " + i + " column " + column + " is not a list of integers.");
}
