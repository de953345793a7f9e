using System.Collections;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Social;

using Client.Core;
using Client.Ui;

/// <summary>
/// The friend list's twin on its own row pool, with a fixed invitation (the title and the store page). It shares
/// the friend list's widget ids, so no scene places it and nothing opens it.
/// </summary>
[Button(2204, nameof(CloseWindow))]
public class UpgradeWindow : FriendCardWindow
{
    public const string Title = "오스트리반";

    [Widget(2205)]
    public Panel? m_UIScrollViewPanel;

    [Widget(2205)]
    public ScrollView? m_UIScrollView;

    [Widget(2206)]
    public Grid? m_Grid;

    [RowTemplate(2299, Parent = 2206)]
    public UIRowPool<FriendListSlot>? m_SlotList;

    [Widget(2211)]
    public Label? m_MaxFriendCntLabel;

    public readonly RefreshThrottle m_Refresh = new();

    protected override int MainPanelID => 2200;

    protected override UIRowPool<FriendListSlot>? Cards => m_SlotList;

    protected override Grid? CardGrid => m_Grid;

    protected override Panel? CardScrollPanel => m_UIScrollViewPanel;

    protected override ScrollView? CardScrollView => m_UIScrollView;

    public void OpenWindow()
    {
        StartRoutine(nameof(Req_Info));
        UpdateWindow();
        ShowWindow();
    }

    public void UpdateWindow()
    {
        DrawCards(FriendListCards.Records());
        FriendListCards.SetCount(m_MaxFriendCntLabel);
    }

    public IEnumerator Req_Info()
    {
        if (Main.m_FriendManager is { } friends)
        {
            yield return friends.GetFriendServerInfo();
        }
    }

    [Button(2210)]
    public void ClickFriendListReflash() => FriendListCards.Refresh(this, m_Refresh);

    [Button(2202)]
    public void ClickSearchFriendBtn() => Main.m_SearchFriendListWindow?.OpenWindow();

    [Button(2203)]
    public void ClickOtherFriendBtn() => Main.m_OtherFriendListWindow?.OpenWindow();

    /// <summary>The title, a blank and the store page address of the setting.</summary>
    [Button(2209)]
    public void ClickSendInviteBtn() => FriendListCards.Share(this, Title + " " + Engine.Settings.Get(ClientSettingNames.StorePage));
}
