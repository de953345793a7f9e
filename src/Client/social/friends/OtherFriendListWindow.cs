using System.Collections;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Social.Friends;

using Client.Ui;

/// <summary>The friend requests received: one card per sender who is not a friend yet, each with an accept button.</summary>
[Button(2303, nameof(CloseWindow))]
public class OtherFriendListWindow : GameWindow
{
    public const int MaxShown = 50;
    public const int NothingToDeleteText = 187;

    [ScrollList(2301, 2302, 2399)]
    public readonly ScrollList<FriendListSlot> m_List = new(updatePosition: true);

    public UIRowPool<FriendListSlot>? m_SlotList => m_List.Rows;

    [Widget(2304)]
    public Label? m_CurCntLabel;

    public readonly RefreshThrottle m_Refresh = new();

    protected override int MainPanelID => 2300;

    public void OpenWindow()
    {
        StartRoutine(nameof(Req_Info));
        UpdateWindow();
        ShowWindow();
    }

    /// <summary>Redraws whether shown or not: the fetch, accepting and delete-all call it.</summary>
    public void UpdateWindow()
    {
        InitGUI();
        var count = FriendCardPool.Draw(m_List, FriendCardPool.NotFriends(Main.m_OtherFriendManager?.m_OtherFriendList ?? []));
        OptionalWidgets.SetText(m_CurCntLabel, CountText.Of(count, MaxShown));
    }

    public IEnumerator Req_Info()
    {
        if (Main.m_OtherFriendManager is { } requests)
        {
            yield return requests.GetOtherFriendServerInfo();
        }
    }

    [Button(2306)]
    public void ClickFriendListReflash()
    {
        if (m_Refresh.Take((float)Engine.Time.Time))
        {
            StartRoutine(nameof(Req_Info));
        }
    }

    /// <summary>Deletes every request held, hidden ones too, without asking; none held: 187.</summary>
    [Button(2305)]
    public void ClickDeleteAllBtn()
    {
        if (Main.m_OtherFriendManager is not { } requests)
        {
            return;
        }

        if (requests.m_OtherFriendList.Count == 0)
        {
            FloatingNotice.PostText(NothingToDeleteText);
            return;
        }

        StartRoutine(requests.REQ_removeallfriendrequest());
    }

    protected override void OnFrame() => m_List.Step(Engine.Time.DeltaTime);
}
