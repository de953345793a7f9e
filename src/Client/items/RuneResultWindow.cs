using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Items;

using Client.Data;
using Client.Ui;

/// <summary>The runes a making batch gained, with their gains, over the rune making window.</summary>
[Button(18203, nameof(CloseWindow))]
public class RuneResultWindow : GameWindow
{
    [Widget(18205)]
    public Panel? m_UIScrollViewPanel;
    [Widget(18205)]
    public ScrollView? m_UIScrollView;
    [Widget(18206)]
    public Grid? m_Grid;
    [RowTemplate(18299)]
    public SceneObject? m_SlotTemplate;
    [RowTemplate(18299, Parent = 18206)]
    public UIRowPool<RuneSlot2>? m_SlotList;

    /// <summary>The runes gained, higher grades first.</summary>
    public List<RuneTable> m_RefineResultList = new();

    private readonly UIScrollRefresh _scrollRefresh = new(updatePosition: true);

    protected override int MainPanelID => 18200;

    public float m_UpdateInvenLefeTime
    {
        get => _scrollRefresh.LeftTime;
        set => _scrollRefresh.LeftTime = value;
    }

    public void OpenWindow()
    {
        if (m_SlotList is { } pool)
        {
            pool.HideAll();
            foreach (var rune in m_RefineResultList)
            {
                pool.Take()?.SetData(rune);
            }
        }

        m_Grid?.Reposition();
        _scrollRefresh.Schedule();
        ShowWindow();
    }

    /// <summary>
    /// The gains of a rune state string over the counts held now, so it must run before the string is applied.
    /// Rows without an entry keep their old gain and stay out of the list.
    /// </summary>
    public void CreateRefineResultItemList(string? _text)
    {
        m_RefineResultList.Clear();
        if (string.IsNullOrEmpty(_text) || Main.m_GameTableManager?.m_RNT is not { } runes)
        {
            return;
        }

        var entries = _text.Split(',');
        for (var i = 0; i < runes.Length && i < entries.Length; i++)
        {
            if (runes[i] is { } rune && entries[i].Length > 0 && CellParsers.TryInt(entries[i], out var count))
            {
                rune.m_NewCnt = count - rune.m_CurCnt;
                if (rune.m_NewCnt > 0)
                {
                    m_RefineResultList.Add(rune);
                }
            }
        }

        m_RefineResultList.Sort(static (a, b) => b.RuneGrade.CompareTo(a.RuneGrade));
    }

    protected override void OnInitGUI()
    {
        _scrollRefresh.ScrollPanel = m_UIScrollViewPanel;
        _scrollRefresh.ScrollView = m_UIScrollView;
    }

    protected override void OnFrame() => _scrollRefresh.Step(Engine.Time.DeltaTime);
}
