using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Modes.Competitive.SideModes;

using Client.Items;
using Client.Ui;

/// <summary>The farm's seed picker: the seeds owned, in table order, on reused rows; a click chooses one and closes.</summary>
[Button(3407, nameof(CloseWindow))]
public class SeedListWindow : GameWindow
{
    [ScrollList(3405, 3406, 3499)]
    public readonly ScrollList<MaterialInvenSlot> m_List = new(horizontal: true, updatePosition: true);

    public Grid? m_Grid => m_List.Grid;

    public UIRowPool<MaterialInvenSlot>? m_SlotList => m_List.Rows;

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
                GetEmptySlot(row)?.SetData(row, MaterialInvenSlotOpenType.SeedList);
            }
        }

        m_Grid?.Reposition();
        m_List.Schedule();
    }

    public void ClearList() => m_SlotList?.HideAll();

    public MaterialInvenSlot? GetEmptySlot(object record) => m_SlotList?.Take(record);

    protected override void OnFrame() => m_List.Step(Engine.Time.DeltaTime);
}
