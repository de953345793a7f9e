using System.Collections;

namespace Client.Social.Friends;

using Client.Ui;

/// <summary>
/// The friend list and its pooled twin: opening fetches and draws what is held at once (so a reply draws again),
/// the throttled refresh, and the buttons to the search and the requests.
/// </summary>
public abstract class FriendListBase : GameWindow
{
    public readonly RefreshThrottle m_Refresh = new();

    protected override int MainPanelID => 2200;

    public void OpenWindow()
    {
        StartRoutine(nameof(Req_Info));
        UpdateWindow();
        ShowWindow();
    }

    /// <summary>Rebuilds the cards and the count, whether shown or not.</summary>
    public abstract void UpdateWindow();

    public abstract void ClickSendInviteBtn();

    public IEnumerator Req_Info()
    {
        if (Main.m_FriendManager is { } friends)
        {
            yield return friends.GetFriendServerInfo();
        }
    }

    public void ClickFriendListReflash() => FriendListCards.Refresh(this, m_Refresh);

    public void ClickSearchFriendBtn() => Main.m_SearchFriendListWindow?.OpenWindow();

    public void ClickOtherFriendBtn() => Main.m_OtherFriendListWindow?.OpenWindow();
}
