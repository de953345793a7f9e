using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Items;

using Client.Data;
using Client.Ui;

/// <summary>The list of what a refining gained: the rubies first, then the items in table order.</summary>
[Button(8703, nameof(CloseWindow))]
public class RefiningResultWindow : GameWindow
{
    public const int TemplateID = 8799;

    /// <summary>The scroll view (8705), grid (8706) and reused cells of the list.</summary>
    [ScrollList(8705, 8706, TemplateID)]
    public readonly ScrollList<MaterialInvenSlot> m_List = new(updatePosition: true);
    public List<MaterialItemTable> m_RefineResultList = new();
    public int m_iGetRubyCnt;

    protected override int MainPanelID => 8700;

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
        if (m_List is not { } list)
        {
            return;
        }

        list.Clear();
        if (m_iGetRubyCnt != 0)
        {
            list.Take("ruby")?.DrawPlain(1, "ruby", "Ruby", m_iGetRubyCnt);
        }

        foreach (var row in m_RefineResultList)
        {
            list.Take(row)?.SetData(row, MaterialInvenSlotOpenType.RefineResult);
        }

        list.Filled();
    }

    protected override void OnFrame() => m_List.Step(Engine.Time.DeltaTime);
}
