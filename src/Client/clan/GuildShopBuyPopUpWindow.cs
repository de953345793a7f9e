using Platform.Scene;

namespace Client.Clan;

using Client.Ui;

/// <summary>The guild shop's buy confirmation: a plain object of the shop that repeats the chosen goods in its own row.</summary>
public sealed class GuildShopBuyPopUpWindow
{
    public const int PanelID = 11710;

    public SceneObject? m_MainPanel;
    public BuyGuildSlot? m_CurSelectItemSlot;
    public bool m_isVisible;

    public void InitGUI()
    {
        m_MainPanel = UI_IDManager.FindInID<SceneObject>(PanelID);
        m_CurSelectItemSlot = UI_IDManager.FindInID<BuyGuildSlot>(11711);
        CloseWindow();
    }

    public void OpenWindow(BuyGuildSlot slot)
    {
        if (slot.m_pGST is { } row)
        {
            m_CurSelectItemSlot?.SetData(row);
        }

        Show(true);
    }

    public void CloseWindow()
    {
        Show(false);
    }

    // The panel's manager plays its showing and hiding when it has one.
    private void Show(bool show)
    {
        m_isVisible = show;
        if (m_MainPanel?.GetComponent<UI_MyPanelManager>() is { } manager)
        {
            if (show)
            {
                manager.BringIn();
            }
            else
            {
                manager.Dismiss();
            }
        }
        else
        {
            m_MainPanel?.SetActive(show);
        }
    }
}
