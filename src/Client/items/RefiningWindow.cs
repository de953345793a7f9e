using System.Collections;
using System.Globalization;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Items;

using Client.Data;
using Client.Net;
using Client.Ui;

/// <summary>
/// The refining pop-up of one kryptonite item: the count is limited by the pieces owned and by the gold the
/// refining costs; the server decides what the pieces turn into. The panel is shown and hidden directly.
/// </summary>
[Button(3509, nameof(CloseWindow))]
public class RefiningWindow : GameWindow
{
    public const int DefaultRefinePrice = 1000;

    [Widget(3501)]
    public Label? m_KryptonItemCntLabel;
    [Widget(3504)]
    public Label? m_UseKryptonItemCntLabel;
    [Widget(3505)]
    public Slider? m_KryptonCntSlider;
    [Widget(3507)]
    public Label? m_RefinePriceLabel;
    [Widget(3508)]
    public Button? m_RefineBtn;
    public long m_CurRefineCnt;

    /// <summary>Gold per piece and grade as the login tells it; the cost itself is reckoned at 1000 per grade.</summary>
    public int m_ServerRefinePrice = DefaultRefinePrice;
    public MaterialItemTable? m_pMIT;
    public bool m_EnableChangeSliderValue;
    [Widget(3510)]
    public MaterialInvenSlot? m_MITSlot;
    [Widget(3511)]
    public Label? m_ItemExplainLabel;

    protected override int MainPanelID => 3500;

    /// <summary>Gold of one piece of that grade.</summary>
    public static long PiecePrice(int grade) => grade * 1000L;

    /// <summary>Shows the pop-up for a kryptonite row; a refresh while open keeps the chosen count.</summary>
    public void OpenWindow(MaterialItemTable _pMIT)
    {
        m_pMIT = _pMIT;
        m_MITSlot?.SetData(_pMIT, MaterialInvenSlotOpenType.Inven);
        m_EnableChangeSliderValue = false;
        var owned = _pMIT.m_CurCnt;
        OptionalWidgets.SetText(m_KryptonItemCntLabel, owned.ToString(CultureInfo.InvariantCulture));
        if (!m_isVisible)
        {
            m_CurRefineCnt = owned;
            m_EnableChangeSliderValue = true;
        }

        var limit = Limit(_pMIT);
        if (m_CurRefineCnt > limit)
        {
            m_CurRefineCnt = limit;
            m_EnableChangeSliderValue = true;
        }

        ShowCount();
        if (limit > 0)
        {
            ItemWidgets.SetEnabled(m_RefineBtn, true);
            CountSlider.Place(m_KryptonCntSlider, (int)limit, m_CurRefineCnt);
        }
        else
        {
            m_CurRefineCnt = 0;
            ItemWidgets.SetEnabled(m_RefineBtn, false);
            OptionalWidgets.SetText(m_RefinePriceLabel, string.Empty);
            OptionalWidgets.SetText(m_UseKryptonItemCntLabel, "0");
            m_KryptonCntSlider?.SceneObject.SetActive(false);
        }

        OptionalWidgets.SetText(m_ItemExplainLabel, _pMIT.m_Explain[TableLanguage.Current] ?? string.Empty);
        ShowWindow();
    }

    public void ChangeRefineItemCntSlider()
    {
        if (m_EnableChangeSliderValue && m_KryptonCntSlider is { } slider)
        {
            m_CurRefineCnt = CountSlider.CountAt(slider);
        }

        ShowCount();
        m_EnableChangeSliderValue = true;
    }

    [Button(3508)]
    public void ClickRefineBtn()
    {
        Main.m_SellMaterialWindow?.CloseWindow();
        StartRoutine(nameof(REQ_Refining));
    }

    public IEnumerator REQ_Refining()
    {
        if (m_pMIT is not { } row || m_CurRefineCnt < 1 || m_CurRefineCnt > Limit(row))
        {
            return RequestRoad.Refuse("Request 'refining' was not sent: a count of " + m_CurRefineCnt + " cannot be refined.");
        }

        return RequestRoad.Run(RequestRoad.Create("refining").Add("UseKryptoniteCnt", m_CurRefineCnt).Add("MITIndex", row.m_iIndex), RequestPolicy.Waiting);
    }

    /// <summary>
    /// Reply of "refining": each row takes the pieces used off the kryptonite, adds the pieces gained, opens the
    /// result list and sets the ruby and gold totals; then the inventory is recounted and redrawn and the pop-up
    /// reopens on the same row.
    /// </summary>
    public string RES_Refining(string _Result, string _text)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        var rows = ReplyReader.ReadAll(_text, static (r, i) =>
            (Used: r.Int(i, 1), Gains: RefineResult.Read(r[i, 2]), Text: r[i, 2], Rubies: r.Int(i, 3), Jewels: r.Long(i, 4), Gold: r.Long(i, 5)));
        foreach (var row in rows)
        {
            if (m_pMIT is { } krypton)
            {
                krypton.m_CurCnt -= row.Used;
            }

            RefineResult.Add(row.Gains);
            Main.m_RefiningResultWindow?.OpenWindow(row.Text, 0, row.Rubies);
            Main.m_UserData?.m_JewelController.SetValue(row.Jewels);
            Main.m_UserData?.m_GoldController.SetValue(row.Gold);
        }

        Main.m_MaterialItemManager?.UpdateTotalMITCnt();
        Main.m_MaterialInvenWindow?.UpdateWindow();
        if (m_pMIT is { } same)
        {
            OpenWindow(same);
        }

        return _Result;
    }

    /// <summary>Adds the gains of a refine result text to the owned counts and recounts; the empty text changes nothing.</summary>
    public void UpdateMaterialItemCnts(string? _ResultText)
    {
        if (!string.IsNullOrEmpty(_ResultText))
        {
            RefineResult.Add(RefineResult.Read(_ResultText));
        }
    }

    protected override void OnInitGUI()
    {
        m_KryptonCntSlider?.ChangeBindings.Add(new ClickBinding(this, nameof(ChangeRefineItemCntSlider)));
    }

    /// <summary>The pieces that can be refined now: owned, and no more than the gold pays for; 0 for a grade that has no price.</summary>
    private static long Limit(MaterialItemTable row)
    {
        var price = PiecePrice(row.m_Grade);
        var gold = Main.m_UserData?.m_GoldController.GetValue() ?? 0;
        var affordable = price > 0 ? gold / price : 0;
        return Math.Max(0, Math.Min(row.m_CurCnt, affordable));
    }

    private void ShowCount()
    {
        OptionalWidgets.SetText(m_UseKryptonItemCntLabel, m_CurRefineCnt.ToString(CultureInfo.InvariantCulture));
        var grade = m_pMIT?.m_Grade ?? 0;
        OptionalWidgets.SetText(m_RefinePriceLabel, (m_CurRefineCnt * PiecePrice(grade)).ToString("N0", CultureInfo.InvariantCulture));
    }
}
