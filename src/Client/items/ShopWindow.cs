namespace Client;

/// <summary>The shop for the in-game currencies.</summary>
public class ShopWindow : GameWindow
{
    /// <summary>Set while one of the shop's purchase routines runs.</summary>
    public bool m_SentBuyGoldPacket;

    /// <summary>The shop's buy pop-up, which the back key closes before the shop.</summary>
    public ShopBuyPopUpWindow? m_ShopBuyPopUpWindow;

    protected override int MainPanelID => 5000;

    /// <summary>Opens the window.</summary>
    public void OpenWindow() => ShowWindow();

    /// <summary>
    /// Reply of "buygold": each row sets the gold and jewel totals; then one notice tells the gold bought (of the
    /// last row). Any other result is told as "RES_BuyGold " and the code.
    /// </summary>
    public string RES_BuyGold(string _Result, string _text)
    {
        if (_Result != "1")
        {
            FloatingNotice.Post("RES_BuyGold " + _Result);
            return _Result;
        }

        var rows = new ReplyRows(_text);
        var bought = 0;
        for (var i = 0; i < rows.Count; i++)
        {
            bought = rows.Int(i, 1);
            var gold = rows.Long(i, 2);
            var jewels = rows.Long(i, 3);
            if (Main.m_UserData is { } user)
            {
                user.m_GoldController.SetValue(gold);
                user.m_JewelController.SetValue(jewels);
            }
        }

        FloatingNotice.PostText(100, bought);
        return _Result;
    }

    protected override void OnInitGUI() =>
        m_ShopBuyPopUpWindow ??= SceneObject.GetComponentInChildren<ShopBuyPopUpWindow>(includeInactive: true);
}
