using System.Collections;
using System.Globalization;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Modes.Competitive.SideModes;

using Client.Items;
using Client.Net;
using Client.Ui;

/// <summary>Exchanges gold for raid tickets at 5000 gold each, the count on a slider from 1 to what the gold pays for.</summary>
[Button(6609, nameof(CloseWindow))]
public class TicketMakerWindow : GameWindow
{
    public const int BoughtText = 197;

    public int m_ServerTicketPrice = 5000;
    public int m_CurBuyTicketCnt;
    public bool m_EnableChangeSliderValue;

    private readonly PressGate _press = new();

    [Widget(6604)]
    public Label? m_UseTicketCntLabel;
    [Widget(6605)]
    public Slider? m_KryptonCntSlider;
    [Widget(6607)]
    public Label? m_RefinePriceLabel;
    [Widget(6608)]
    public Button? m_RefineBtn;

    protected override int MainPanelID => 6600;

    /// <summary>The tickets that much gold pays for, held to the 32-bit range.</summary>
    public static int MaxCount(long gold, int price) => (int)Math.Clamp(gold / price, 0, int.MaxValue);

    /// <summary>Opens, or refreshes after an exchange: the count keeps unless the new maximum is lower.</summary>
    public void OpenWindow()
    {
        m_EnableChangeSliderValue = false;
        var max = MaxCount(Main.m_UserData?.m_GoldController.GetValue() ?? 0, m_ServerTicketPrice);
        if (!m_isVisible || max < m_CurBuyTicketCnt)
        {
            m_CurBuyTicketCnt = max;
            m_EnableChangeSliderValue = true;
        }

        if (max >= 1)
        {
            var count = Math.Max(m_CurBuyTicketCnt, 1);
            ItemWidgets.SetEnabled(m_RefineBtn, true);

            // The slider fires no change for a value it already has; the count chosen here stands either way.
            CountSlider.Place(m_KryptonCntSlider, max, count);
            m_CurBuyTicketCnt = count;
            m_EnableChangeSliderValue = true;
            UpdateLabels();
        }
        else
        {
            m_CurBuyTicketCnt = 0;
            ItemWidgets.SetEnabled(m_RefineBtn, false);
            OptionalWidgets.SetText(m_RefinePriceLabel, string.Empty);
            OptionalWidgets.SetText(m_UseTicketCntLabel, "0");
            m_KryptonCntSlider?.SceneObject.SetActive(false);
        }

        ShowWindow();
    }

    public void ChangeRefineItemCntSlider()
    {
        if (m_EnableChangeSliderValue && m_KryptonCntSlider is { } slider)
        {
            m_CurBuyTicketCnt = CountSlider.CountAt(slider);
        }

        UpdateLabels();
        m_EnableChangeSliderValue = true;
    }

    [Button(6608)]
    public void ClickExchangeBtn()
    {
        if (m_CurBuyTicketCnt >= 1)
        {
            _press.Start(this, REQ_GoldToTicket);
        }
    }

    public IEnumerator REQ_GoldToTicket() =>
        RequestRoad.Run("goldtoticket", m => m.Add("BuyTicketCnt", m_CurBuyTicketCnt), RequestPolicy.Waiting);

    /// <summary>"1": gold and raid tickets set, text 197 with the tickets bought, and the window refreshed.</summary>
    public string RES_goldtoticket(string _Result, string _text)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        foreach (var row in ReplyReader.ReadAll(_text, GoldToTicketRow.Read))
        {
            Main.m_UserData?.m_GoldController.SetValue(row.Gold);
            Main.m_UserData?.m_RaidTicketController.SetValue(row.Tickets);
            FloatingNotice.PostText(BoughtText, row.Bought);
            OpenWindow();
        }

        return _Result;
    }

    protected override void OnInitGUI() => m_KryptonCntSlider?.ChangeBindings.Add(new ClickBinding(this, nameof(ChangeRefineItemCntSlider)));

    private void UpdateLabels()
    {
        OptionalWidgets.SetText(m_UseTicketCntLabel, m_CurBuyTicketCnt.ToString(CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_RefinePriceLabel, ((long)m_CurBuyTicketCnt * m_ServerTicketPrice).ToString("N0", CultureInfo.InvariantCulture));
    }
}

/// <summary>One row of the "goldtoticket" reply.</summary>
internal sealed record GoldToTicketRow(long Gold, long Tickets, int Bought)
{
    public static GoldToTicketRow Read(ReplyRows r, int i) => new(r.Long(i, 1), r.Long(i, 2), r.Int(i, 3));
}
