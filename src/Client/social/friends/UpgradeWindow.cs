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

    private readonly FriendCardPool _cards = new();

    public float m_UpdateInvenLefeTime => _cards.LeftTime;

    public override void UpdateWindow()
    {
        InitGUI();
        _cards.Draw(FriendListCards.Records());
        FriendListCards.SetCount(m_MaxFriendCntLabel);
    }

    /// <summary>The title, a blank and the store page address of the setting.</summary>
    [Button(2209)]
    public override void ClickSendInviteBtn() => FriendListCards.Share(this, Title + " " + Engine.Settings.Get(ClientSettingNames.StorePage));

    protected override void OnInitGUI() => _cards.Attach(m_SlotList, m_Grid, m_UIScrollViewPanel, m_UIScrollView);

    protected override void OnFrame() => _cards.Step(Engine.Time.DeltaTime);
}
