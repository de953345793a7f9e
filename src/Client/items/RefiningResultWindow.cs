using Platform.Scene;
using Platform.Ui;

namespace Client;

/// <summary>The list of what a refining gained: the rubies first, then the items in table order.</summary>
public class RefiningResultWindow : GameWindow
{
    public const int TemplateID = 8799;

    public Panel? m_UIScrollViewPanel;
    public ScrollView? m_UIScrollView;
    public Grid? m_Grid;
    public UIRowPool<MaterialInvenSlot>? m_SlotList;
    public List<MaterialItemTable> m_RefineResultList = new();
    public UIScrollRefresh m_ScrollRefresh = new();
    public int m_iGetRubyCnt;

    protected override int MainPanelID => 8700;

    /// <summary>Seconds to the scroll refresh; <see cref="UIScrollRefresh.Idle"/> when none is pending.</summary>
    public float m_UpdateInvenLefeTime => m_ScrollRefresh.LeftTime;

    /// <summary>Opens the list of a refine result text; the refine count is not shown.</summary>
    public void OpenWindow(string _ResultText, int _RefineCnt, int _GetRubyCnt)
    {
        _ = _RefineCnt;
        m_iGetRubyCnt = _GetRubyCnt;
        CreateRefineResultItemList(_ResultText);
        UpdateResultList();
        ShowWindow();
    }

    public void CreateRefineResultItemList(string? _ResultText) => RefineResult.List(RefineResult.Read(_ResultText), m_RefineResultList);

    public void UpdateResultList()
    {
        if (m_SlotList is not { } slots)
        {
            return;
        }

        slots.HideAll();
        if (m_iGetRubyCnt != 0)
        {
            ListRows.Take(slots)?.DrawPlain(1, "ruby", "Ruby", m_iGetRubyCnt);
        }

        foreach (var row in m_RefineResultList)
        {
            ListRows.Take(slots)?.SetData(row, MaterialInvenSlotOpenType.RefineResult);
        }

        m_Grid?.Reposition();
        m_ScrollRefresh.Schedule();
    }

    protected override void OnInitGUI()
    {
        m_UIScrollViewPanel = Find<Panel>(8705);
        m_UIScrollView = Find<ScrollView>(8705);
        m_Grid = Find<Grid>(8706);
        m_ScrollRefresh = new UIScrollRefresh(m_UIScrollViewPanel, m_UIScrollView, updatePosition: true);
        m_SlotList = UIRowPool<MaterialInvenSlot>.FromTemplate(TemplateID, m_Grid?.SceneObject, dropPanel: true);
        UI_IDManager.SetButtonEvent(8703, this, nameof(CloseWindow));
    }

    protected override void OnFrame() => m_ScrollRefresh.Step(Engine.Time.DeltaTime);
}
