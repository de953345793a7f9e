using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Social.Friends;

using Client.Core;
using Client.Ui;

/// <summary>
/// The friend list's twin on its own row pool, with a fixed invitation (the title and the store page). It shares
/// the friend list's widget ids, so no scene places it and nothing opens it.
/// </summary>
[Button(2202, nameof(ClickSearchFriendBtn))]
[Button(2203, nameof(ClickOtherFriendBtn))]
[Button(2204, nameof(CloseWindow))]
[Button(2210, nameof(ClickFriendListReflash))]
public class UpgradeWindow : FriendListBase
{
    public const string Title = "오스트리반";

    [ScrollList(2205, 2206, 2299)]
    public readonly ScrollList<FriendListSlot> m_List = new(updatePosition: true);

    public UIRowPool<FriendListSlot>? m_SlotList => m_List.Rows;

    [Widget(2211)]
    public Label? m_MaxFriendCntLabel;

    public override void UpdateWindow()
    {
        InitGUI();
        FriendCardPool.Draw(m_List, FriendListCards.Records());
        FriendListCards.SetCount(m_MaxFriendCntLabel);
    }

    /// <summary>The title, a blank and the store page address of the setting.</summary>
    [Button(2209)]
    public override void ClickSendInviteBtn() => FriendListCards.Share(this, Title + " " + Engine.Settings.Get(ClientSettingNames.StorePage));

    protected override void OnFrame() => m_List.Step(Engine.Time.DeltaTime);
}
