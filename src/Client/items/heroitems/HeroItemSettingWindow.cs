using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Items.HeroItems;

using Client.Core;
using Client.Data;
using Client.Heroes;
using Client.Ui;

/// <summary>
/// The window that sets one hero's items beside the list of owned ones (runes, special weapons): the same widgets
/// at the same places of each block, the same opening, the list's scroll reset and the redraw after a reply. The
/// item's window draws its own list and slots and names its enchant pop-up, which opening closes; the close takes the
/// pop-ups its rows opened along (the enchant and extraction pop-ups, the hero's comments).
/// </summary>
[Button(2, nameof(CloseWindow), FromBase = true)]
public abstract class HeroItemSettingWindow : GameWindow, IHeroWindow
{
    [ScrollList(5, 6, 99, FromBase = true)]
    public readonly ScrollList m_List = new();

    public ReusableGrid? m_Grid => m_List.ReusableGrid;

    [Widget(30, FromBase = true)]
    public BeforeChar? m_TargetCharSlot;

    /// <summary>The hero whose items are shown.</summary>
    public CharInvenData? m_TargetCharInvenData;

    /// <summary>Seconds until the list's scroll reset; <see cref="UIScrollRefresh.Idle"/> when none is pending.</summary>
    public float m_UpdateInvenLefeTime
    {
        get => m_List.LeftTime;
        set => m_List.LeftTime = value;
    }

    /// <summary>The screen name the analytics report at each opening.</summary>
    protected abstract string ScreenName { get; }

    protected abstract TutorialType Tutorial { get; }

    /// <summary>The item's enchant pop-up.</summary>
    protected abstract GameWindow? PopUp { get; }

    /// <summary>Opens the window on a hero; the replies reopen it to redraw.</summary>
    public void OpenWindow(CharInvenData _pTargetCharInvenData)
    {
        Engine.Devices.Analytics.LogScreen(ScreenName);
        m_TargetCharInvenData = _pTargetCharInvenData;
        DrawListAndHero();
        ShowWindow();
        PopUp?.CloseWindow();
        Main.m_OptionWindow?.ShowTutorialTalk(Tutorial, false);
    }

    /// <summary>The owned list, then the hero panel and its slots.</summary>
    protected abstract void DrawListAndHero();

    /// <summary>The item's slots, once the widgets are bound.</summary>
    protected abstract void InitSlots();

    /// <summary>Fills the grid with one cell per row; a first opening shows the list from its top.</summary>
    protected void FillGrid<TRow>(List<TRow> rows, Func<TRow, int, ItemCellData> cell)
    {
        if (m_Grid is not null)
        {
            m_Grid.Clear();
            foreach (var row in rows)
            {
                m_Grid.Add(cell(row, m_Grid.Count));
            }

            m_Grid.Refresh();
        }

        if (!m_isVisible)
        {
            m_List.Schedule();
        }
    }

    /// <summary>After a reply: the inn's hero panel where the change shows there, then the window drawn again.</summary>
    protected void RedrawAfterReply(bool innPanel)
    {
        if (m_TargetCharInvenData is not { } hero)
        {
            return;
        }

        if (innPanel)
        {
            Main.m_INNWindowManager?.UpdateCharInfo();
        }

        OpenWindow(hero);
    }

    protected override void OnInitGUI()
    {
        InitSlots();
    }

    protected override void OnFrame() => m_List.Step(Engine.Time.DeltaTime);
}
