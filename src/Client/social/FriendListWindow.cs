/*
 * Draws the player's friends as cards on a reusable grid and handles the buttons around it.
 * Opening starts the fetch, draws the friends already held, then shows the panel. Req_Info only
 * requests and redraws nothing itself, so fetched changes appear when UpdateWindow next runs.
 */
using System.Collections;
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Social;

using Client.Ui;

/// <summary>
/// The friend list: the own card, then one card per friend, on a reusable grid. Opening draws what is held and
/// fetches, so the list is drawn again when the reply comes.
/// </summary>
[Button(2204, nameof(CloseWindow))]
public class FriendListWindow : GameWindow
{
    /// <summary>
    /// Shares id 2205 with m_UIScrollView: two components looked up under one widget id.
    /// </summary>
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

    public readonly RefreshThrottle m_Refresh = new();

    private readonly UIScrollRefresh _scrollRefresh = new(updatePosition: true);

    public float m_UpdateInvenLefeTime => _scrollRefresh.LeftTime;

    protected override int MainPanelID => 2200;

    public void OpenWindow()
    {
        StartRoutine(nameof(Req_Info));
        UpdateWindow();
        ShowWindow();
    }

    /// <summary>Rebuilds the cards and the count, whether shown or not.</summary>
    public void UpdateWindow()
    {
        // Comes before the widget fields are used, because a redraw may arrive while the window
        // has not been shown.
        InitGUI();
        if (m_Grid is not null)
        {
            m_Grid.Clear();
            foreach (var record in FriendListCards.Records())
            {
                // Count is read before Add runs, so after Clear the first card gets index 0 and
                // the second 1.
                m_Grid.Add(new ItemCellData { m_Index = m_Grid.Count, m_pFriendData = record });
            }

            m_Grid.Refresh();
        }

        // Only schedules the scroll refresh; OnFrame's steps count it down.
        _scrollRefresh.Schedule();
        FriendListCards.SetCount(m_MaxFriendCntLabel);
    }

    public IEnumerator Req_Info()
    {
        // Without a friend manager the routine ends with no request, and the cards already drawn
        // stay.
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

    [Button(2209)]
    public void ClickSendInviteBtn() => FriendListCards.Share(this, FriendListCards.Invitation());

    protected override void OnInitGUI() => _scrollRefresh.Attach(m_UIScrollViewPanel, m_UIScrollView, m_Grid, m_SlotTemplate);

    protected override void OnFrame() => _scrollRefresh.Step(Engine.Time.DeltaTime);
}
