/*
 * Shows one pooled slot per pet table row: opening hides the old slots, hands each taken slot its
 * row, then repositions the grid and schedules the list before the window appears; OnFrame steps
 * the list.
 */
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Heroes;

using Client.Ui;

/// <summary>A plain list of every pet row. Nothing in the game opens it.</summary>
[Button(2604, nameof(CloseWindow))]
public class PetListWindow : GameWindow
{
    [ScrollList(2605, 2606, 2699)]
    public readonly ScrollList<PetListSlot> m_List = new(updatePosition: true);

    public Grid? m_Grid => m_List.Grid;

    public UIRowPool<PetListSlot>? m_SlotList => m_List.Rows;

    protected override int MainPanelID => 2600;

    public void OpenWindow()
    {
        ClearList();
        foreach (var row in Main.m_GameTableManager?.m_PET ?? [])
        {
            // A null row is passed over, and without a pool or a slot nothing is filled.
            if (row is not null && m_SlotList?.Take(row) is { } slot)
            {
                slot.SetData(row);
            }
        }

        m_Grid?.Reposition();
        m_List.Schedule();
        ShowWindow();
    }

    public void ClearList() => m_SlotList?.HideAll();

    protected override void OnFrame() => m_List.Step(Engine.Time.DeltaTime);
}
