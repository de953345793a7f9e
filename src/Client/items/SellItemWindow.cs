using System.Collections;
using System.Globalization;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Items;

using Client.Net;
using Client.Ui;

/// <summary>
/// The shape both sale pop-ups share: an item, a count slider from 1 to the owned count, the count and its price,
/// and a sell button that sends one request (dropped when the layer is busy). The widgets sit at fixed offsets
/// from the pop-up's base number. The pop-up panel is shown and hidden directly.
/// </summary>
[Button(9, nameof(CloseWindow), FromBase = true)]
public abstract class SellItemWindow : GameWindow
{
    [Widget(2, FromBase = true)]
    public Label? m_ItemExplainLabel;
    [Widget(4, FromBase = true)]
    public Label? m_UseItemCntLabel;
    [Widget(5, FromBase = true)]
    public Slider? m_CntSlider;
    [Widget(7, FromBase = true)]
    public Label? m_PriceLabel;
    [Widget(8, FromBase = true)]
    public Button? m_Btn;
    public int m_CurSellCnt;
    public int m_iOldMITIndex = -1;
    public bool m_EnableChangeSliderValue;

    /// <summary>The count of the request in flight, kept for its reply.</summary>
    protected int SentSellCnt { get; private set; }

    /// <summary>The owned count of the item shown.</summary>
    protected abstract int Owned { get; }

    /// <summary>The table index of the item shown.</summary>
    protected abstract int ItemIndex { get; }

    protected abstract int UnitPrice { get; }

    /// <summary>The name of the sell request routine.</summary>
    protected abstract string SellRoutine { get; }

    /// <summary>The handler the pop-up's button is bound to.</summary>
    protected virtual string ButtonHandler => nameof(ClicBtn);

    public void ChangeItemCntSlider()
    {
        if (m_EnableChangeSliderValue && m_CntSlider is { } slider)
        {
            m_CurSellCnt = CountSlider.CountAt(slider);
        }

        UpdateWindow();
        m_EnableChangeSliderValue = true;
    }

    /// <summary>The count and the price of that count.</summary>
    public virtual void UpdateWindow()
    {
        SetText(m_UseItemCntLabel, m_CurSellCnt.ToString(CultureInfo.InvariantCulture));
        if (Owned > 0)
        {
            SetText(m_PriceLabel, ((long)m_CurSellCnt * UnitPrice).ToString("N0", CultureInfo.InvariantCulture));
        }
    }

    public void ClicBtn() => StartRoutine(SellRoutine);

    /// <summary>The one-shot sell request; a count that cannot be sold is not sent.</summary>
    protected IEnumerator Sell(string command, string indexKey)
    {
        if (m_CurSellCnt < 1 || m_CurSellCnt > Owned)
        {
            return RequestRoad.Refuse("Request '" + command + "' was not sent: a count of " + m_CurSellCnt + " cannot be sold of " + Owned + ".");
        }

        SentSellCnt = m_CurSellCnt;
        return RequestRoad.Run(RequestRoad.Create(command).Add(indexKey, ItemIndex).Add("sellcnt", m_CurSellCnt), RequestPolicy.OneShot);
    }

    /// <summary>The opening steps after the item has been stored and drawn.</summary>
    protected void Open()
    {
        m_EnableChangeSliderValue = false;
        var owned = Owned;
        if (!m_isVisible || m_iOldMITIndex != ItemIndex)
        {
            m_CurSellCnt = owned;
            m_EnableChangeSliderValue = true;
        }

        m_iOldMITIndex = ItemIndex;
        if (owned < m_CurSellCnt)
        {
            m_CurSellCnt = owned;
            m_EnableChangeSliderValue = true;
        }

        if (owned > 0)
        {
            ItemWidgets.SetEnabled(m_Btn, true);
            CountSlider.Place(m_CntSlider, owned, m_CurSellCnt);
        }
        else
        {
            m_CurSellCnt = 0;
            ItemWidgets.SetEnabled(m_Btn, false);
            SetText(m_PriceLabel, string.Empty);
            SetText(m_UseItemCntLabel, "0");
            m_CntSlider?.SceneObject.SetActive(false);
        }

        UpdateWindow();
        ShowWindow();
    }

    protected override void OnInitGUI()
    {
        m_CntSlider?.ChangeBindings.Add(new ClickBinding(this, nameof(ChangeItemCntSlider)));
        UI_IDManager.SetButtonEvent(MainPanelID + 8, this, ButtonHandler);
    }

    protected static void SetText(Label? label, string text) => OptionalWidgets.SetText(label, text);
}
