using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Heroes;

using Client.Ui;

/// <summary>A plain list of every pet row. Nothing in the game opens it.</summary>
[Button(2604, nameof(CloseWindow))]
public class PetListWindow : GameWindow
{
    [Widget(2605)]
    public Panel? m_UIScrollViewPanel;
    [Widget(2605)]
    public ScrollView? m_UIScrollView;
    [Widget(2606)]
    public Grid? m_Grid;
    [RowTemplate(2699, Parent = 2606)]
    public UIRowPool<PetListSlot>? m_SlotList;
    /// <summary>Seconds until the list's scroll view is reset; <see cref="UIScrollRefresh.Idle"/> when none is due.</summary>
    public float m_UpdateInvenLefeTime => _scrollRefresh.LeftTime;

    private readonly UIScrollRefresh _scrollRefresh = new(updatePosition: true);

    protected override int MainPanelID => 2600;

    public void OpenWindow()
    {
        ClearList();
        foreach (var row in Main.m_GameTableManager?.m_PET ?? [])
        {
            if (row is not null && m_SlotList?.Take() is { } slot)
            {
                slot.SetData(row);
            }
        }

        m_Grid?.Reposition();
        _scrollRefresh.Schedule();
        ShowWindow();
    }

    public void ClearList() => m_SlotList?.HideAll();

    protected override void OnInitGUI()
    {
        _scrollRefresh.ScrollPanel = m_UIScrollViewPanel;
        _scrollRefresh.ScrollView = m_UIScrollView;
    }

    protected override void OnFrame() => _scrollRefresh.Step(Engine.Time.DeltaTime);
}
