using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Social.Friends;

using Client.Ui;

/// <summary>The friend list: the own card, then one card per friend with a party, on a reusable grid.</summary>
[Button(2202, nameof(ClickSearchFriendBtn))]
[Button(2203, nameof(ClickOtherFriendBtn))]
[Button(2204, nameof(CloseWindow))]
[Button(2210, nameof(ClickFriendListReflash))]
public class FriendListWindow : FriendListBase
{
    [Widget(2205)]
    public Panel? m_UIScrollViewPanel;

    [Widget(2205)]
    public ScrollView? m_UIScrollView;

    [Widget(2206)]
    public ReusableGrid? m_Grid;

    [Widget(2299)]
    public SceneObject? m_SlotTemplate;

    [Widget(2211)]
    public Label? m_MaxFriendCntLabel;

    private readonly UIScrollRefresh _scrollRefresh = new(updatePosition: true);

    public float m_UpdateInvenLefeTime => _scrollRefresh.LeftTime;

    public override void UpdateWindow()
    {
        InitGUI();
        if (m_Grid is not null)
        {
            m_Grid.Clear();
            foreach (var record in FriendListCards.Records())
            {
                m_Grid.Add(new ItemCellData { m_Index = m_Grid.Count, m_pFriendData = record });
            }

            m_Grid.Refresh();
        }

        _scrollRefresh.Schedule();
        FriendListCards.SetCount(m_MaxFriendCntLabel);
    }

    /// <summary>Text 286 with the player's recommendation code.</summary>
    [Button(2209)]
    public override void ClickSendInviteBtn() => FriendListCards.Share(this, FriendListCards.Invitation());

    protected override void OnInitGUI() => _scrollRefresh.Attach(m_UIScrollViewPanel, m_UIScrollView, m_Grid, m_SlotTemplate);

    protected override void OnFrame() => _scrollRefresh.Step(Engine.Time.DeltaTime);
}
