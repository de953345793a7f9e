using System.Collections;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Clan;

using Client.Data;
using Client.Net;
using Client.Ui;

/// <summary>
/// The guild shop: the goods rows of the current tab that campaign progress has unlocked, a buy button that checks
/// gold and jewels (medals are the server's to judge), a confirmation pop-up, and one purchase at a time. Neither
/// reply redraws the list: the rows show no owned counts.
/// </summary>
[Button(11702, nameof(CloseWindow))]
public class GuildShopWindow : GameWindow, IChosenSource
{
    public GuildShopCategory m_iCurCategory = GuildShopCategory.Item;
    public BuyGuildSlot? m_CurSelectedItemSlot;

    /// <summary>Set while one of the purchase routines runs.</summary>
    public bool m_SentBuyGoldPacket;

    public readonly GuildShopBuyPopUpWindow m_GuildShopBuyPopUpWindow = new();

    [ScrollList(11706, 11707, 11799)]
    public readonly ScrollList<BuyGuildSlot> m_List = new(updatePosition: true);

    public Grid? m_Grid => m_List.Grid;

    public UIRowPool<BuyGuildSlot>? m_SlotList => m_List.Rows;

    /// <summary>The good chosen for buying.</summary>
    public SceneObject? ChosenWidget => m_CurSelectedItemSlot?.SceneObject;

    protected override int MainPanelID => 11700;

    /// <summary>Opens on the tab used last, with nothing chosen.</summary>
    public void OpenWindow()
    {
        ShowWindow();
        UpdateItemList();
        m_CurSelectedItemSlot = null;
        UnSelectAllSlot();
    }

    [Button(11703)]
    public void ClickITemTab() => ShowTab(GuildShopCategory.Item);

    [Button(11705)]
    public void ClickWeaponTab() => ShowTab(GuildShopCategory.Weapon);

    public void ClickItemSlot(BuyGuildSlot _Slot)
    {
        m_CurSelectedItemSlot = _Slot;
        UnSelectAllSlot();
        _Slot.ShowFocus(true);
    }

    /// <summary>Checks gold and jewels against the chosen row's price, then asks for confirmation.</summary>
    [Button(11708)]
    public void ClickBuyBtn()
    {
        if (m_CurSelectedItemSlot is not { m_pGST: { } row } slot || Main.m_UserData is not { } user)
        {
            return;
        }

        if (row.needpricetype == GuildShopGoods.PriceGold && row.needprice > user.m_GoldController.GetValue())
        {
            FloatingNotice.PostText(125);
            return;
        }

        if (row.needpricetype == GuildShopGoods.PriceJewels && row.needprice > user.m_JewelController.GetValue())
        {
            FloatingNotice.PostText(123);
            return;
        }

        m_GuildShopBuyPopUpWindow.OpenWindow(slot);
    }

    /// <summary>Starts the purchase of a potion or a medal weapon unless one is under way; the pop-up closes in every case, a held press too.</summary>
    [Button(11713)]
    [WhenHeld(nameof(ConfirmWindowClose))]
    public void ClickConfirmBtn()
    {
        if (m_CurSelectedItemSlot?.m_pGST is { } row && !m_SentBuyGoldPacket)
        {
            if (GuildShopGoods.IsPotion(row))
            {
                StartRoutine(SendAndReceive_BuyGuildPotionPacket(row.googlecode));
            }
            else if (GuildShopGoods.IsWeapon(row))
            {
                StartRoutine(SendAndReceive_BuyGuildWeaponPacket(row.googlecode));
            }
        }

        ConfirmWindowClose();
    }

    [Button(11714)]
    public void ConfirmWindowClose() => m_GuildShopBuyPopUpWindow.CloseWindow();

    public override bool ClosePopUp()
    {
        if (!m_GuildShopBuyPopUpWindow.m_isVisible)
        {
            return false;
        }

        ConfirmWindowClose();
        return true;
    }

    public IEnumerator REQ_BuyGuildPotion(string purchaseCode) =>
        RequestRoad.Run(RequestRoad.Create("buyguildpotion").Add("productId", purchaseCode), RequestPolicy.Waiting);

    public IEnumerator REQ_BuyGuildWeapon(string purchaseCode) =>
        RequestRoad.Run(RequestRoad.Create("buyguildweapon").Add("productId", purchaseCode), RequestPolicy.Waiting);

    public IEnumerator SendAndReceive_BuyGuildPotionPacket(string purchaseCode) => Purchase(REQ_BuyGuildPotion(purchaseCode));

    public IEnumerator SendAndReceive_BuyGuildWeaponPacket(string purchaseCode) => Purchase(REQ_BuyGuildWeapon(purchaseCode));

    /// <summary>"1": per row the material [1] gains one, the jewel [2] and medal [3] totals are set, 198; else the refusal sentence with the code.</summary>
    public string RES_buyguildpotion(string _Result, string _text) => TakePurchase(_Result, _text, static index =>
    {
        if (Main.m_GameTableManager?.Find_MIT_Table(index) is { } material)
        {
            material.m_CurCnt++;
            FloatingNotice.Post(FloatingNotice.Text(198, 1, material.m_ItemName[TableLanguage.Current] ?? string.Empty));
        }
    });

    /// <summary>"1": per row the jewel [2] and medal [3] totals are set and the special weapon [1] (-1: none) gains one, 20437; else the refusal sentence with the code.</summary>
    public string RES_buyguildweapon(string _Result, string _text) => TakePurchase(_Result, _text, static index =>
    {
        if (index != -1 && Main.m_GameTableManager?.Find_SWT_Table(index) is { } weapon)
        {
            weapon.m_CurCnt++;
            FloatingNotice.PostText(20437, weapon.m_Name[TableLanguage.Current] ?? string.Empty);
        }
    });

    /// <summary>Shows the rows of the current tab whose unlock stage the player has cleared, in table order.</summary>
    public void UpdateItemList()
    {
        m_SlotList?.HideAll();
        var cleared = Main.m_UserData?.m_UserInfo.m_iMaxClearNormalStageIndex ?? 0;
        foreach (var row in Main.m_GameTableManager?.m_GST ?? [])
        {
            if (row is not null && row.Category == (int)m_iCurCategory && cleared >= row.m_UnlockStageIndex && m_SlotList?.Take(row) is { } slot)
            {
                slot.SetData(row);
            }
        }

        m_Grid?.Reposition();
        m_List.Schedule();
    }

    protected override void OnInitGUI()
    {
        m_SlotList?.BindClick(nameof(BuyGuildSlot.ClickBtn));
        m_GuildShopBuyPopUpWindow.InitGUI();
    }

    protected override void OnFrame() => m_List.Step(Engine.Time.DeltaTime);

    // The totals are 64-bit like every counter; a goods index the tables lack changes only the totals.
    private static string TakePurchase(string result, string payload, Action<int> credit)
    {
        if (result != "1")
        {
            RefusalNotice.Post("RES_Potion", result);
            return result;
        }

        foreach (var (index, jewels, medals) in ReplyReader.ReadAll(payload, static (r, i) => (r.Int(i, 1), r.Long(i, 2), r.Long(i, 3))))
        {
            Main.m_UserData?.m_JewelController.SetValue(jewels);
            Main.m_UserData?.m_MedalController.SetValue(medals);
            credit(index);
        }

        return result;
    }

    private IEnumerator Purchase(IEnumerator request)
    {
        m_SentBuyGoldPacket = true;
        try
        {
            yield return request;
        }
        finally
        {
            m_SentBuyGoldPacket = false;
        }
    }

    private void ShowTab(GuildShopCategory category)
    {
        m_CurSelectedItemSlot = null;
        m_iCurCategory = category;
        UpdateItemList();
        UnSelectAllSlot();
    }

    private void UnSelectAllSlot()
    {
        foreach (var row in m_SlotList?.Rows ?? [])
        {
            row.ShowFocus(false);
        }
    }
}
