using Platform.Scene;
using Platform.Ui;

namespace Client.Lobby;

using Client.Data;
using Client.Heroes;
using Client.Ui;

/// <summary>
/// A hero list with its own hero info panel and a scrolled list whose scroll resets once after the first build
/// (the inn and the storehouse).
/// </summary>
public abstract class HeroPanelListWindow : HeroListWindow
{
    public Panel? m_UIScrollViewPanel;
    public ScrollView? m_UIScrollView;
    public SceneObject? m_SlotTemplate;

    /// <summary>The cell pool; a cell is in use while its <see cref="InnCharListSlot.m_isUse"/> is set.</summary>
    public List<InnCharListSlot> m_SlotList = new();
    public CharCardInfoSlot? m_CharCardInfoSlot;

    /// <summary>The selected hero; -1 when none.</summary>
    public int m_CurSelectedCharUniqueIndex = -1;

    /// <summary>The party or the deck may differ from the server's copy.</summary>
    public bool m_isChangeData;
    public CharInvenData? m_pCharInfoCharInvenData;
    public bool m_FirstScroll = true;

    private readonly UIScrollRefresh _scrollReset;

    protected HeroPanelListWindow(bool scrollResetMovesPosition) => _scrollReset = new(updatePosition: scrollResetMovesPosition);

    /// <summary>Count-down to the one scroll reset after the first build; idle at 1e9.</summary>
    public float m_UpdateInvenLefeTime
    {
        get => _scrollReset.LeftTime;
        set => _scrollReset.LeftTime = value;
    }

    /// <summary>Shows the hero in the info panel and remembers it.</summary>
    public void UpdateCharInfo(CharInvenData? _pCharInvenData)
    {
        m_pCharInfoCharInvenData = _pCharInvenData;
        m_CharCardInfoSlot?.SetData(_pCharInvenData);
    }

    /// <summary>Redraws the info panel for the remembered hero.</summary>
    public void UpdateCharInfo() => m_CharCardInfoSlot?.SetData(m_pCharInfoCharInvenData);

    /// <summary>Finds the scroll view (panel and view share the id) and hands it to the scroll reset.</summary>
    protected void FindScrollView(int id)
    {
        m_UIScrollViewPanel = Find<Panel>(id);
        m_UIScrollView = Find<ScrollView>(id);
        (_scrollReset.ScrollPanel, _scrollReset.ScrollView) = (m_UIScrollViewPanel, m_UIScrollView);
    }

    /// <summary>After the first build of the list, the scroll resets once a moment later.</summary>
    protected void ResetScrollAfterFirstBuild()
    {
        if (m_FirstScroll)
        {
            m_FirstScroll = false;
            m_UpdateInvenLefeTime = UIScrollRefresh.Delay;
        }
    }

    protected override void OnFrame() => _scrollReset.Step(Engine.Time.DeltaTime);
}
