using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Clan;

using Client.Core;
using Client.Ui;

/// <summary>
/// The clan hub: five tabs, each showing one clan window inside the hub. It always opens on the player's own
/// clan (the creation offer without one) and lets the tabs be used by membership and role; tabs 2 and 4 are
/// never switched off here.
/// </summary>
[Button(CloseBtnID, nameof(CloseWindow))]
public class ClanWindow : GameWindow
{
    public const int TabCount = 5;
    public const int FirstTabID = 5410;
    public const int CloseBtnID = 5401;
    public const int MembersTab = 1;
    public const int JoinRequestsTab = 3;

    [Widget(FirstTabID)]
    public Toggle?[] m_TabToggles = new Toggle?[TabCount];
    [Widget(FirstTabID)]
    public Button?[] m_TabBtns = new Button?[TabCount];

    protected override int MainPanelID => 5400;

    public void OpenWindow()
    {
        ClickMyClanInfo();
        for (var k = 0; k < TabCount; k++)
        {
            m_TabToggles[k]?.Set(k == 0);
        }

        UpdateTabs();
        ShowWindow();
        Main.m_OptionWindow?.ShowTutorialTalk(TutorialType.GUILD, false);
    }

    /// <summary>
    /// Lets the tabs be used by membership and role. The clan record's reply calls it again while the hub shows, so
    /// a clan founded or left in the hub opens its tabs without closing it.
    /// </summary>
    public void UpdateTabs()
    {
        var inClan = ClanRoles.InClan;
        SetTabEnabled(0, true);
        SetTabEnabled(MembersTab, inClan);
        if (inClan)
        {
            SetTabEnabled(2, true);
        }

        var officer = inClan && ClanRoles.IsOfficer;
        SetTabEnabled(JoinRequestsTab, officer);
        if (inClan)
        {
            m_TabBtns[JoinRequestsTab]?.SceneObject.SetActive(officer);
        }

        foreach (var button in m_TabBtns)
        {
            if (button is not null)
            {
                CommonFuctions.ActiveSubBtnState(button);
            }
        }
    }

    /// <summary>
    /// The tab windows and the guild shop, shown in the hub's frame: they close with the hub, as the tabs have no close
    /// of their own and would stay over the lobby; the back key closes the guild shop's question first.
    /// </summary>
    protected override IEnumerable<GameWindow?> OpenedOver =>
        [Main.m_Clan_ClanList_Window, Main.m_Clan_ClanMaster_Window, Main.m_Clan_Member_Window, Main.m_Clan_MyClanInfo_Window, Main.m_GuildShopWindow];

    [Button(FirstTabID + 0)]
    public void ClickMyClanInfo() => OpenTab(() => Main.m_Clan_MyClanInfo_Window?.OpenWindow());

    [Button(FirstTabID + 1)]
    public void ClickClanMember() => OpenTab(() => Main.m_Clan_Member_Window?.OpenWindow());

    [Button(FirstTabID + 2)]
    public void ClickClanList() => OpenTab(() => Main.m_Clan_ClanList_Window?.OpenWindow());

    [Button(FirstTabID + 3)]
    public void ClickClanMaster() => OpenTab(() => Main.m_Clan_ClanMaster_Window?.OpenWindow());

    [Button(FirstTabID + 4)]
    public void ClickGuildShop()
    {
        CloseClanTabs();
        Main.m_GuildShopWindow?.OpenWindow();
    }

    private static void OpenTab(Action open)
    {
        CloseClanTabs();
        open();
        Main.m_GuildShopWindow?.CloseWindow();
    }

    private static void CloseClanTabs()
    {
        Main.m_Clan_ClanList_Window?.CloseWindow();
        Main.m_Clan_ClanMaster_Window?.CloseWindow();
        Main.m_Clan_Member_Window?.CloseWindow();
        Main.m_Clan_MyClanInfo_Window?.CloseWindow();
    }

    private void SetTabEnabled(int tab, bool enabled)
    {
        OptionalWidgets.SetEnabled(m_TabBtns[tab], enabled);
        if (m_TabToggles[tab] is { } toggle)
        {
            toggle.IsEnabled = enabled;
        }
    }
}
