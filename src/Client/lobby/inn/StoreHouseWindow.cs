using System.Numerics;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Lobby.Inn;

using Client.Core;
using Client.Data;
using Client.Ui;

/// <summary>
/// The storehouse: the heroes moved out of the inn, with the inn's class filter and two sorts, in cells of its
/// own pool, and its own hero info panel. Closing rebuilds the inn's roster so that heroes taken back show there.
/// </summary>
[Button(11307, nameof(ClickSortLevel))]
[Button(11308, nameof(ClickSortGrade))]
[Button(11320, nameof(ClickSortAll))]
[Button(11321, nameof(ClickSortKnight))]
[Button(11322, nameof(ClickSortArcher))]
[Button(11323, nameof(ClickSortMagician))]
[Button(11324, nameof(ClickSortHealer))]
[Button(11327, nameof(ClickSortUp))]
[Button(11328, nameof(ClickSortDown))]
public class StoreHouseWindow : HeroPanelListWindow
{
    public Grid? m_Grid => m_List.Grid;

    private static readonly Vector3 CellScale = new(0.9f, 0.9f, 0f);

    private readonly List<CharInvenData> _listed = new();

    public StoreHouseWindow()
        : base(scrollResetMovesPosition: true)
    {
    }

    protected override int MainPanelID => 11300;

    /// <summary>Opens on an empty panel; the list build then selects the first stored hero.</summary>
    public void OpenWindow()
    {
        Engine.Devices.Analytics.LogScreen("StoreHouse");
        m_ClickSortBtn = true;
        m_CurSelectedCharUniqueIndex = -1;
        UpdateCharInfo(null);
        UnFocusAllSlot();
        UpdateCharList();
        ShowWindow();
        Main.m_OptionWindow?.ShowTutorialTalk(TutorialType.STOREHOUSE, false);
    }

    /// <summary>Clears the panel's figure, saves the auto toggles and rebuilds the inn's roster.</summary>
    [Button(11302)]
    public override void CloseWindow()
    {
        m_CharCardInfoSlot?.CloseWindow();
        AutoToggleFile.Save();
        Main.m_INNWindowManager?.UpdateCharList();
        base.CloseWindow();
    }

    /// <summary>Lists the stored heroes of the class filter in the chosen sort; after a press or an opening the first is selected.</summary>
    public override void UpdateCharList()
    {
        Main.m_LobbyWindowManager?.UpdateHeroCntLabel();
        m_SlotPool?.HideAll();

        // The storehouse has no element filter and no skill sort: that sort leaves the roster order.
        var sort = m_CurSortType == INNWindowManagerSortingType.Multiple ? (INNWindowManagerSortingType)(-1) : m_CurSortType;
        HeroListBuilder.Build(Main.m_CharacterManager?.m_CharInven ?? [], m_CurFilterType, INNWindowManagerElementFilterType.All, sort, m_UpSort, _listed, storehouse: true);
        for (var i = 0; i < _listed.Count; i++)
        {
            var cell = GetEmptySlot(_listed[i]);
            if (cell is null)
            {
                break;
            }

            cell.SetData(_listed[i]);
            if (i == 0 && m_ClickSortBtn)
            {
                m_ClickSortBtn = false;
                cell.ClickChar();
            }
        }

        m_Grid?.Reposition();
        ResetScrollAfterFirstBuild();
    }

    /// <summary>Hides the focus frame of every pooled cell in use.</summary>
    public void UnFocusAllSlot()
    {
        foreach (var cell in m_SlotList)
        {
            if (cell.m_isUse)
            {
                cell.m_FocusObj?.SetActive(false);
            }
        }
    }

    /// <summary>The first free pooled cell, or a new copy of the template under the grid.</summary>
    public InnCharListSlot? GetEmptySlot(object record) => m_SlotPool?.Take(record);

    /// <summary>The pool's new cells are scaled and opened as storehouse cells.</summary>
    protected override void OnInitGUI()
    {
        base.OnInitGUI();
        m_SlotPool = new UIRowPool<InnCharListSlot>(m_SlotTemplate, m_Grid?.SceneObject, dropPanel: true, prepare: static cell =>
        {
            cell.SceneObject.LocalScale = CellScale;
            cell.SetOpenType(InnCharListSlotOpenType.StoreHouse);
        });
    }
}
