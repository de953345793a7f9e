using System.Collections;
using System.Globalization;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Items.Shop;

using Client.Core;
using Client.Data;
using Client.Net;
using Client.Ui;

/// <summary>
/// The shop for the in-game currencies: goods rows of the current tab that campaign progress has unlocked, a
/// buy button with its checks, a confirmation pop-up, and one buy at a time. The replies set the currency
/// totals and add the goods; none of them redraws the shop.
/// </summary>
[Button(5002, nameof(CloseWindow))]
public class ShopWindow : GameWindow, IChosenSource
{
    public const int TemplateID = 5099;

    /// <summary>The client still lets this many raid tickets buy more.</summary>
    public const long RaidTicketLimit = 200000;

    private const int BoxItemBase = 88;
    private const int BoxItemsBought = 10;

    /// <summary>The scroll view (5006), grid (5007) and reused rows of the list.</summary>
    [ScrollList(5006, 5007, TemplateID)]
    public readonly ScrollList<BuyGoldSlot> m_List = new(updatePosition: true);
    public BuyGoldSlot? m_CurSelectedItemSlot;
    public ShopCategory m_iCurCategory;

    /// <summary>Set while one of the shop's purchase routines runs.</summary>
    public bool m_SentBuyGoldPacket;

    /// <summary>The shop's buy pop-up, which the back key closes before the shop.</summary>
    public ShopBuyPopUpWindow? m_ShopBuyPopUpWindow;

    /// <summary>The good chosen for buying.</summary>
    public SceneObject? ChosenWidget => m_CurSelectedItemSlot?.SceneObject;

    protected override int MainPanelID => 5000;

    public UIRowPool<BuyGoldSlot>? m_SlotList => m_List.Rows;

    /// <summary>Opens on the tab used last, with nothing selected.</summary>
    public void OpenWindow()
    {
        Engine.Devices.Analytics.LogScreen("Shop");
        ShowWindow();
        UpdateItemList();
        m_CurSelectedItemSlot = null;
        UnSelectAllSlot();
        Main.m_OptionWindow?.ShowTutorialTalk(TutorialType.SHOP, false);
    }

    [Button(5003)]
    public void ClickITemTab() => ShowTab(ShopCategory.Item);

    [Button(5004)]
    public void ClickRubyTab() => ShowTab(ShopCategory.Ruby);

    [Button(5005)]
    public void ClickGoldTab() => ShowTab(ShopCategory.Gold);

    public void ClickItemSlot(BuyGoldSlot _Slot)
    {
        m_CurSelectedItemSlot = _Slot;
        UnSelectAllSlot();
        _Slot.ShowFocus(true);
    }

    [Button(5015)]
    public void ClickFreeMarket()
    {
    }

    /// <summary>Checks the selected row's limits and price, then asks for confirmation.</summary>
    [Button(5008)]
    public void ClickBuyBtn()
    {
        if (m_CurSelectedItemSlot?.m_pSHT is not { } row || Main.m_UserData is not { } user)
        {
            return;
        }

        if (row.gettype == ShopGoods.RaidTickets && user.m_RaidTicketController.GetValue() > RaidTicketLimit)
        {
            FloatingNotice.PostText(195);
            return;
        }

        if (row.needpricetype == ShopGoods.PriceGold && row.needprice > user.m_GoldController.GetValue())
        {
            FloatingNotice.PostText(125);
            return;
        }

        if (row.needpricetype == ShopGoods.PriceRubies && row.needprice > user.m_JewelController.GetValue())
        {
            FloatingNotice.PostText(123);
            return;
        }

        m_ShopBuyPopUpWindow?.OpenWindow(m_CurSelectedItemSlot);
    }

    /// <summary>Starts the buy of the selected row unless one is under way; the pop-up closes in every case, a held press too.</summary>
    [Button(5013)]
    [WhenHeld(nameof(ConfirmWindowClose))]
    public void ClickConfirmBtn()
    {
        if (m_CurSelectedItemSlot?.m_pSHT is { } row && !m_SentBuyGoldPacket && ShopGoods.WrapperOf(row) is { } wrapper)
        {
            StartRoutine(wrapper, row.googlecode);
        }

        ConfirmWindowClose();
    }

    [Button(5014)]
    public void ConfirmWindowClose() => m_ShopBuyPopUpWindow?.CloseWindow();

    protected override IEnumerable<GameWindow?> OpenedOver => [m_ShopBuyPopUpWindow];

    public IEnumerator SendAndReceive_BuyGoldPacket(string purchaseCode) => Purchase(Main.m_PHPServerLayer?.REQ_BuyGold(purchaseCode));

    public IEnumerator SendAndReceive_BuyTicketPacket(string purchaseCode) => Purchase(Main.m_PHPServerLayer?.REQ_BuyTicket(purchaseCode));

    public IEnumerator SendAndReceive_BuyPotionPacket(string purchaseCode) => Purchase(Main.m_PHPServerLayer?.REQ_BuyPotion(purchaseCode));

    public IEnumerator SendAndReceive_BuySummonStonePacket(string purchaseCode) => Purchase(Main.m_PHPServerLayer?.REQ_SummonStone(purchaseCode));

    public IEnumerator SendAndReceive_buymitbox(string purchaseCode) => Purchase(Main.m_PHPServerLayer?.REQ_buymitbox(purchaseCode));

    public IEnumerator SendAndReceive_BuyShopWeaponPacket(string purchaseCode) => Purchase(REQ_BuyShopWeapon(purchaseCode));

    public IEnumerator REQ_BuyShopWeapon(string purchaseCode) =>
        RequestRoad.Run(RequestRoad.Create("buyshopweapon").Add("productId", purchaseCode), RequestPolicy.Waiting);

    /// <summary>
    /// The reward request of a watched video advertisement. Nothing starts it: a caller must be the ad service's
    /// reward callback, and the server must verify the reward with the ad network rather than trust the quantity.
    /// </summary>
    public IEnumerator REQ_getadpopreward(string campaignname, string quantity) =>
        RequestRoad.Run(RequestRoad.Create("getadpopreward").Add("campaignname", campaignname).Add("quantity", quantity), RequestPolicy.Waiting);

    /// <summary>The reward request of a watched video advertisement; nothing starts it (see <see cref="REQ_getadpopreward"/>).</summary>
    public IEnumerator REQ_getunityadsreward() => RequestRoad.Run(RequestRoad.Create("getunityadsreward"), RequestPolicy.Waiting);

    /// <summary>Reply of "buygold": each row sets the gold and ruby totals; then one notice tells the gold bought of the last row.</summary>
    public string RES_BuyGold(string _Result, string _text)
    {
        if (Read(_Result, _text, "RES_BuyGold ", static (r, i) => (Bought: r.Int(i, 1), Gold: r.Long(i, 2), Jewels: r.Long(i, 3))) is not { } rows)
        {
            return _Result;
        }

        foreach (var row in rows)
        {
            SetTotals(gold: row.Gold, jewels: row.Jewels);
        }

        FloatingNotice.PostText(100, rows.Count > 0 ? rows[^1].Bought : 0);
        return _Result;
    }

    /// <summary>Reply of "buyticket": each row sets the raid ticket and ruby totals and tells the tickets bought.</summary>
    public string RES_BuyTicket(string _Result, string _text)
    {
        if (Read(_Result, _text, "RES_BuyTicket ", static (r, i) => (Bought: r.Int(i, 1), Tickets: r.Long(i, 2), Jewels: r.Long(i, 3))) is not { } rows)
        {
            return _Result;
        }

        foreach (var row in rows)
        {
            Main.m_UserData?.m_RaidTicketController.SetValue(row.Tickets);
            SetTotals(jewels: row.Jewels);
            FloatingNotice.PostText(197, row.Bought);
        }

        return _Result;
    }

    /// <summary>Reply of "buypotion": each row sets the rubies and adds one of the item bought.</summary>
    public string RES_buypotion(string _Result, string _text)
    {
        if (Read(_Result, _text, "RES_Potion", static (r, i) => (Item: r.Int(i, 1), Jewels: r.Long(i, 2))) is not { } rows)
        {
            return _Result;
        }

        foreach (var row in rows)
        {
            SetTotals(jewels: row.Jewels);
            AddItem(row.Item, 1);
        }

        return _Result;
    }

    /// <summary>Reply of "buysummonstone": each row sets the stone counts and the gold and tells the stones bought.</summary>
    public string RES_BuySummonStone(string _Result, string _text)
    {
        if (Read(_Result, _text, "RES_BuySummonStone ", static (r, i) => (Stone: r.Int(i, 1), Count: r.Int(i, 2), State: r[i, 3], Gold: r.Long(i, 4))) is not { } rows)
        {
            return _Result;
        }

        foreach (var row in rows)
        {
            Main.m_UserData?.m_SummonStoneManager?.LoadStatString(row.State);
            SetTotals(gold: row.Gold);
            if (Main.m_GameTableManager?.Find_SUT_Table(row.Stone) is { } stone)
            {
                FloatingNotice.Post(FloatingNotice.Text(198, row.Count, stone.m_Name[TableLanguage.Current] ?? string.Empty));
            }
        }

        return _Result;
    }

    /// <summary>Reply of "buymitbox": each row sets the rubies and adds ten of the box's item.</summary>
    public string RES_buymitbox(string _Result, string _text)
    {
        if (Read(_Result, _text, "RES_buymitbox ", static (r, i) => (Box: r.Int(i, 1), Jewels: r.Long(i, 2))) is not { } rows)
        {
            return _Result;
        }

        foreach (var row in rows)
        {
            SetTotals(jewels: row.Jewels);
            AddItem(row.Box + BoxItemBase, BoxItemsBought);
        }

        return _Result;
    }

    /// <summary>Reply of "buyshopweapon": each row sets the rubies and medals and adds the weapon bought (none for -1).</summary>
    public string RES_buyshopweapon(string _Result, string _text)
    {
        if (Read(_Result, _text, "RES_buyshopweapon ", static (r, i) => (Weapon: r.Int(i, 1), Jewels: r.Long(i, 2), Medals: r.Long(i, 3))) is not { } rows)
        {
            return _Result;
        }

        foreach (var row in rows)
        {
            SetTotals(jewels: row.Jewels);
            Main.m_UserData?.m_MedalController.SetValue(row.Medals);
            if (row.Weapon != -1 && Main.m_GameTableManager?.Find_SWT_Table(row.Weapon) is { } weapon)
            {
                weapon.m_CurCnt++;
                FloatingNotice.PostText(20437, weapon.m_Name[TableLanguage.Current] ?? string.Empty);
            }
        }

        return _Result;
    }

    public string RES_getadpopreward(string _Result, string _text) => AdReward(_Result, _text, rewardRefused: false);

    public string RES_getunityadsreward(string _Result, string _text) => AdReward(_Result, _text, rewardRefused: _Result is "4" or "5");

    public void UnSelectAllSlot()
    {
        foreach (var slot in m_SlotList?.Rows ?? [])
        {
            slot.ShowFocus(false);
        }
    }

    /// <summary>Lists the rows of the current tab that the highest cleared normal stage has unlocked.</summary>
    public void UpdateItemList()
    {
        if (m_List is not { } list)
        {
            return;
        }

        list.Clear();
        foreach (var slot in list.Rows?.Rows ?? [])
        {
            slot.m_isUse = false;
        }

        var cleared = Main.m_UserData?.m_UserInfo.m_iMaxClearNormalStageIndex ?? 0;
        var rows = Main.m_GameTableManager?.m_SHT ?? [];
        for (var i = 0; i < rows.Length; i++)
        {
            if (rows[i] is { } row && row.Category == (int)m_iCurCategory && cleared >= row.m_UnlockStageIndex && list.Take(row) is { } slot)
            {
                slot.m_isUse = true;
                slot.SceneObject.Name = i.ToString(CultureInfo.InvariantCulture);
                slot.SetData(row);
            }
        }

        list.Filled();
    }

    protected override void OnInitGUI()
    {
        m_ShopBuyPopUpWindow ??= SceneObject.GetComponentInChildren<ShopBuyPopUpWindow>(includeInactive: true);
        m_List.Rows?.BindClick(nameof(BuyGoldSlot.ClickBtn));
        m_ShopBuyPopUpWindow?.InitGUI();
    }

    protected override void OnFrame() => m_List.Step(Engine.Time.DeltaTime);

    /// <summary>The rows of a "1" reply, read whole before anything is applied; any other code is told with its tag.</summary>
    private static List<T>? Read<T>(string result, string payload, string tag, Func<ReplyRows, int, T> read)
    {
        if (result != "1")
        {
            RefusalNotice.Post(tag, result);
            return null;
        }

        return ReplyReader.ReadAll(payload, read);
    }

    private static void SetTotals(long? gold = null, long? jewels = null)
    {
        if (Main.m_UserData is not { } user)
        {
            return;
        }

        if (gold is { } g)
        {
            user.m_GoldController.SetValue(g);
        }

        if (jewels is { } j)
        {
            user.m_JewelController.SetValue(j);
        }
    }

    // The shop adds bought items itself; the reply does not carry their counts.
    private static void AddItem(int itemIndex, int count)
    {
        if (Main.m_GameTableManager?.Find_MIT_Table(itemIndex) is { } item)
        {
            item.m_CurCnt += count;
            FloatingNotice.Post(FloatingNotice.Text(198, count, item.m_ItemName[TableLanguage.Current] ?? string.Empty));
        }
    }

    private static string AdReward(string result, string payload, bool rewardRefused)
    {
        if (result == "1")
        {
            _ = new ReplyRows(payload);
            FloatingNotice.PostText(199);
        }
        else if (rewardRefused)
        {
            FloatingNotice.PostText(200);
            return result;
        }

        return ReplyReader.NoticeOnZero(result);
    }

    private IEnumerator Purchase(IEnumerator? request)
    {
        m_SentBuyGoldPacket = true;
        try
        {
            if (request is not null)
            {
                yield return request;
            }
        }
        finally
        {
            m_SentBuyGoldPacket = false;
        }
    }

    private void ShowTab(ShopCategory category)
    {
        m_CurSelectedItemSlot = null;
        m_iCurCategory = category;
        UpdateItemList();
        UnSelectAllSlot();
    }
}
