using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Lobby;

using Client.Data;
using Client.Heroes;
using Client.Lobby.Inn;
using Client.Ui;

/// <summary>
/// A hero list with its own hero info panel and a scrolled list whose scroll resets once after the first build
/// (the inn and the storehouse).
/// </summary>
public abstract class HeroPanelListWindow : HeroListWindow
{
    // Widget numbers from each window's base.
    private const int ScrollID = 5;
    private const int InfoPanelID = 9;
    private const int GridID = 6;
    private const int TemplateID = 99;

    [ScrollList(ScrollID, GridID, TemplateID, FromBase = true)]
    public readonly ScrollList m_List;

    public SceneObject? m_SlotTemplate => m_List.Template;

    /// <summary>The cell pool of a list that makes its own cells (the storehouse); null for a grid that makes them.</summary>
    public UIRowPool<InnCharListSlot>? m_SlotPool;
    [Widget(InfoPanelID, FromBase = true)]
    public CharCardInfoSlot? m_CharCardInfoSlot;

    /// <summary>Every pooled cell made so far; a cell is in use while it shows.</summary>
    public IReadOnlyList<InnCharListSlot> m_SlotList => m_SlotPool?.Rows ?? [];

    /// <summary>The selected hero; -1 when none.</summary>
    public int m_CurSelectedCharUniqueIndex = -1;

    /// <summary>The party or the deck may differ from the server's copy.</summary>
    public bool m_isChangeData;
    public CharInvenData? m_pCharInfoCharInvenData;
    public bool m_FirstScroll = true;

    protected HeroPanelListWindow(bool scrollResetMovesPosition) => m_List = new(updatePosition: scrollResetMovesPosition);

    /// <summary>Count-down to the one scroll reset after the first build; idle at 1e9.</summary>
    public float m_UpdateInvenLefeTime
    {
        get => m_List.LeftTime;
        set => m_List.LeftTime = value;
    }

    /// <summary>Shows the hero in the info panel and remembers it.</summary>
    public void UpdateCharInfo(CharInvenData? _pCharInvenData)
    {
        m_pCharInfoCharInvenData = _pCharInvenData;
        m_CharCardInfoSlot?.SetData(_pCharInvenData);
    }

    /// <summary>Redraws the info panel for the remembered hero.</summary>
    public void UpdateCharInfo() => m_CharCardInfoSlot?.SetData(m_pCharInfoCharInvenData);

    /// <summary>Hands the scroll view (panel and view share the number) to the scroll reset.</summary>
    /// <summary>After the first build of the list, the scroll resets once a moment later.</summary>
    protected void ResetScrollAfterFirstBuild()
    {
        if (m_FirstScroll)
        {
            m_FirstScroll = false;
            m_UpdateInvenLefeTime = UIScrollRefresh.Delay;
        }
    }

    protected override void OnFrame() => m_List.Step(Engine.Time.DeltaTime);
}
