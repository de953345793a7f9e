using System.Collections;
using System.Globalization;
using Platform.Logging;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Heroes;

using Client.Core;
using Client.Data;
using Client.Items;
using Client.Net;
using Client.Ui;

/// <summary>
/// The pop-up that feeds runes of one kind to the pets for gold: a slider picks how many of the owned runes,
/// the window shows the gold price and the experience they are worth. The server spends and returns the totals.
/// </summary>
[Button(12109, nameof(CloseWindow))]
public class PetExpRuneWindow : GameWindow
{
    [Widget(12101)]
    public RuneExplainSlot? m_RuneExplainSlot;

    /// <summary>Found for the scene's explanation text; nothing writes it.</summary>
    [Widget(12102)]
    public Label? m_ItemExplainLabel;

    [Widget(12104)]
    public Label? m_UseItemCntLabel;
    [Widget(12105)]
    public Slider? m_CntSlider;
    [Widget(12107)]
    public Label? m_PriceLabel;
    [Widget(12110)]
    public Label? m_ExtractCntLabel;
    [Widget(12108)]
    public Button? m_Btn;
    public int m_CurSellCnt;
    public int m_ServerSellBasePrice = 10;
    public RuneTable? m_pRNT;
    public int m_iOldMITIndex = -1;
    public long m_iNeedGold;
    public bool m_EnableChangeSliderValue;

    protected override int MainPanelID => 12100;

    /// <summary>Gold per rune by grade; other grades cost nothing.</summary>
    public static long GoldPerRune(int grade) => grade switch
    {
        1 => 1000,
        2 => 10000,
        3 => 100000,
        _ => 0,
    };

    /// <summary>The experience one rune is shown to be worth by grade; the server decides the real gain.</summary>
    public static float ExpPerRune(int grade) => grade switch
    {
        1 => 1f,
        2 => 10f,
        3 => 100f,
        _ => 0f,
    };

    /// <summary>Opens on a rune; the count picked last stays while the pop-up stays open on the same rune.</summary>
    public void OpenWindow(RuneTable _pRNT)
    {
        m_pRNT = _pRNT;
        m_EnableChangeSliderValue = false;
        var owned = _pRNT.m_CurCnt;
        m_RuneExplainSlot?.SetData(_pRNT.m_iIndex);
        if (!m_isVisible || m_iOldMITIndex != _pRNT.m_iIndex)
        {
            m_CurSellCnt = owned;
            m_EnableChangeSliderValue = true;
        }

        m_iOldMITIndex = _pRNT.m_iIndex;
        if (m_CurSellCnt > owned)
        {
            m_CurSellCnt = owned;
            m_EnableChangeSliderValue = true;
        }

        if (owned > 0)
        {
            SetButton(true);
            if (m_CntSlider is { } slider)
            {
                // One rune takes one step too, so the hidden slider still counts 1.
                slider.NumberOfSteps = owned;
                slider.SceneObject.SetActive(owned > 1);
                slider.Set(m_CurSellCnt / (float)owned, notify: false);
                ChangeItemCntSlider();
            }
        }
        else
        {
            m_CurSellCnt = 0;
            SetButton(false);
            OptionalWidgets.SetText(m_PriceLabel, string.Empty);
            OptionalWidgets.SetText(m_UseItemCntLabel, "0");
            m_CntSlider?.SceneObject.SetActive(false);
        }

        UpdateWindow();
        if (m_Btn is not null)
        {
            CommonFuctions.ActiveSubBtnState(m_Btn);
        }

        ShowWindow();
    }

    /// <summary>The slider's change: the count follows it, never below 1, except on the first change after reopening.</summary>
    public void ChangeItemCntSlider()
    {
        if (m_EnableChangeSliderValue && m_CntSlider is { } slider)
        {
            var count = (int)((slider.Value * slider.NumberOfSteps) + 0.999f);
            m_CurSellCnt = count == 0 ? 1 : count;
        }

        UpdateWindow();
        m_EnableChangeSliderValue = true;
    }

    /// <summary>The count with its gold price and the experience it is worth.</summary>
    public void UpdateWindow()
    {
        var grade = m_pRNT?.RuneGrade ?? 0;
        m_iNeedGold = m_CurSellCnt * GoldPerRune(grade);
        var worth = m_CurSellCnt * ExpPerRune(grade);
        OptionalWidgets.SetText(m_UseItemCntLabel, m_CurSellCnt.ToString(CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_PriceLabel, m_iNeedGold.ToString("N0", CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_ExtractCntLabel, worth.ToString("F1", CultureInfo.InvariantCulture));
    }

    /// <summary>The feed button: the gold must suffice before anything is sent.</summary>
    [Button(12108)]
    public void ClickBtn()
    {
        if (Main.m_UserData?.m_GoldController.isEnoughValue(m_iNeedGold) != true)
        {
            FloatingNotice.PostText(125);
            return;
        }

        StartRoutine(nameof(REQ_AddPetExp));
    }

    /// <summary>Feeds the chosen rune when the layer is free: the rune and count as they are then.</summary>
    public IEnumerator REQ_AddPetExp() =>
        RequestRoad.Run(RequestLayer.Main, "addpetexp", BuildAddPetExp, RequestPolicy.Waiting);

    /// <summary>
    /// Reply of "addpetexp": each row (rune index, its owned count, gold total, pet experience) is applied and
    /// the gain told; then the pop-up closes and the pet window shows the new level.
    /// </summary>
    public string RES_AddPetExp(string _Result, string _text)
    {
        if (!PetWindow.Accepted(_Result))
        {
            return _Result;
        }

        var fed = ReplyReader.ReadAll(_text, (rows, i) => (rows.Int(i, 1), rows.Int(i, 2), rows.Long(i, 3), rows.Float(i, 4)));

        foreach (var (runeIndex, count, gold, exp) in fed)
        {
            if (FindRune(runeIndex) is { } rune)
            {
                rune.m_CurCnt = count;
            }

            if (Main.m_UserData is { } user)
            {
                var old = user.fPetExp;
                user.fPetExp = exp;
                user.m_GoldController.SetValue(gold);
                FloatingNotice.Post(FixedTexts.Fill(FixedTexts.PetExpGainedFormat, exp - old));
            }
        }

        CloseWindow();
        Main.m_PetWindow?.OpenWindow();
        return _Result;
    }

    protected override void OnInitGUI()
    {
        m_CntSlider?.ChangeBindings.Add(new ClickBinding(this, nameof(ChangeItemCntSlider)));
    }

    private ServerRequest? BuildAddPetExp()
    {
        if (m_pRNT is not { } rune)
        {
            Log.Warning("Request 'addpetexp': no rune chosen; nothing was sent.");
            return null;
        }

        return RequestRoad.Create("addpetexp")
            .Add("RuneIndex", rune.m_iIndex)
            .Add("extractcnt", m_CurSellCnt)
            .Add("runegrade", rune.RuneGrade);
    }

    private static RuneTable? FindRune(int index)
    {
        foreach (var rune in Main.m_GameTableManager?.m_RNT ?? [])
        {
            if (rune?.m_iIndex == index)
            {
                return rune;
            }
        }

        return null;
    }

    private void SetButton(bool enabled)
    {
        if (m_Btn is not null)
        {
            m_Btn.IsEnabled = enabled;
        }
    }
}
