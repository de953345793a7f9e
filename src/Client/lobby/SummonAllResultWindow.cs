using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Lobby;

using Client.Data;
using Client.Items;
using Client.Ui;

/// <summary>The heroes one instant summon of all brought, highest grade first; its cells are kept for reuse.</summary>
[Button(12503, nameof(CloseWindow))]
public class SummonAllResultWindow : GameWindow
{
    [Widget(12505)]
    public Panel? m_UIScrollViewPanel;
    [Widget(12505)]
    public ScrollView? m_UIScrollView;
    [Widget(12506)]
    public Grid? m_Grid;
    [RowTemplate(12599, Parent = 12506)]
    public UIRowPool<InnCharListSlot>? m_SlotList;

    /// <summary>The heroes of the last instant summon of all, filled by its reply.</summary>
    public List<CharInvenData> m_SummonCharList = new();
    public UIScrollRefresh m_ScrollRefresh = new();

    protected override int MainPanelID => 12500;

    public void OpenWindow()
    {
        m_SummonCharList.Sort(ListSort);
        UpdateResultList();
        ShowWindow();
    }

    /// <summary>Higher grade first.</summary>
    public static int ListSort(CharInvenData a, CharInvenData b) => b.m_CurGrade.CompareTo(a.m_CurGrade);

    public void UpdateResultList()
    {
        ClearList();
        foreach (var hero in m_SummonCharList)
        {
            GetEmptySlot()?.SetData(hero);
        }

        m_Grid?.Reposition();
        m_ScrollRefresh.Schedule();
    }

    public void ClearList() => m_SlotList?.HideAll();

    /// <summary>A free cell, shown; a new copy of the template when all are in use.</summary>
    public InnCharListSlot? GetEmptySlot() => m_SlotList?.Take();

    protected override void OnInitGUI()
    {
        m_ScrollRefresh = new UIScrollRefresh(m_UIScrollViewPanel, m_UIScrollView);
    }

    protected override void OnFrame() => m_ScrollRefresh.Step(Engine.Time.DeltaTime);
}
