using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Modes.Competitive;

using Client.Data;
using Client.Items;
using Client.Ui;

/// <summary>The farm's seed picker: the seeds owned, in table order, on reused rows; a click chooses one and closes.</summary>
[Button(3407, nameof(CloseWindow))]
public class SeedListWindow : GameWindow
{
    [Widget(3405)]
    public Panel? m_UIScrollViewPanel;
    [Widget(3405)]
    public ScrollView? m_UIScrollView;
    [Widget(3406)]
    public Grid? m_Grid;
    [RowTemplate(3499, Parent = 3406)]
    public UIRowPool<MaterialInvenSlot>? m_SlotList;

    public UIScrollRefresh m_ScrollRefresh = new();

    protected override int MainPanelID => 3400;

    public void OpenWindow()
    {
        UpdateList();
        ShowWindow();
    }

    /// <summary>Every material of the seed type with a count above 0, in table order.</summary>
    public void UpdateList()
    {
        ClearList();
        foreach (var row in Main.m_GameTableManager?.m_MIT ?? [])
        {
            if (row is { m_ItemType: MaterialItemType.Seed, m_CurCnt: > 0 })
            {
                GetEmptySlot()?.SetData(row, MaterialInvenSlotOpenType.SeedList);
            }
        }

        m_Grid?.Reposition();
        m_ScrollRefresh.Schedule();
    }

    public void ClearList() => m_SlotList?.HideAll();

    public MaterialInvenSlot? GetEmptySlot() => m_SlotList?.Take();

    protected override void OnInitGUI() => m_ScrollRefresh = new UIScrollRefresh(m_UIScrollViewPanel, m_UIScrollView, horizontal: true, updatePosition: true);

    protected override void OnFrame() => m_ScrollRefresh.Step(Engine.Time.DeltaTime);
}
