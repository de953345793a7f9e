using Platform.Scene;
using Platform.Ui;

namespace Client.Heroes;

using Client.Ui;

/// <summary>A plain list of every pet row. Nothing in the game opens it.</summary>
public class PetListWindow : GameWindow
{
    public Panel? m_UIScrollViewPanel;
    public ScrollView? m_UIScrollView;
    public Grid? m_Grid;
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
        m_UIScrollViewPanel = Find<Panel>(2605);
        m_UIScrollView = Find<ScrollView>(2605);
        m_Grid = Find<Grid>(2606);
        m_SlotList = UIRowPool<PetListSlot>.FromTemplate(2699, m_Grid?.SceneObject, dropPanel: true);
        _scrollRefresh.ScrollPanel = m_UIScrollViewPanel;
        _scrollRefresh.ScrollView = m_UIScrollView;
        UI_IDManager.SetButtonEvent(2604, this, nameof(CloseWindow));
    }

    protected override void OnFrame() => _scrollRefresh.Step(Engine.Time.DeltaTime);
}
