/*
 * Draws the friend list into a reusable grid. UpdateWindow rebuilds all cell records, then
 * schedules the scroll list's follow-up, which OnFrame advances by stepping the list with the
 * frame time.
 */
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
    [ScrollList(2205, 2206, 2299)]
    public readonly ScrollList m_List = new(updatePosition: true);

    public ReusableGrid? m_Grid => m_List.ReusableGrid;

    [Widget(2211)]
    public Label? m_MaxFriendCntLabel;

    public override void UpdateWindow()
    {
        // OpenWindow calls this method before ShowWindow, so the widgets must be set up here
        // before the grid is read.
        InitGUI();
        if (m_Grid is not null)
        {
            m_Grid.Clear();
            foreach (var record in FriendListCards.Records())
            {
                // The count is read before the add, so indexes follow draw order: the own card
                // gets 0, the first listed friend 1.
                m_Grid.Add(new ItemCellData { m_Index = m_Grid.Count, m_pFriendData = record });
            }

            m_Grid.Refresh();
        }

        m_List.Schedule();
        FriendListCards.SetCount(m_MaxFriendCntLabel);
    }

    /// <summary>Text 286 with the player's recommendation code.</summary>
    [Button(2209)]
    public override void ClickSendInviteBtn() => FriendListCards.Share(this, FriendListCards.Invitation());


    protected override void OnFrame() => m_List.Step(Engine.Time.DeltaTime);
}
