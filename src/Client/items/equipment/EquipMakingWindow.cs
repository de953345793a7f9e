/*
 * Lets the player page through the levels of one equipment line and make the next one. OpenWindow
 * sets the owned and the shown level, the Next and Pre buttons move only the shown one, and
 * UpdateWindow derives the recipes, the materials and the button from both. ClickMakeBtn then
 * relies on the recipes UpdateWindow stored. After a successful making, EquipWindow's reply comes
 * back to OpenWindow through EquipSlotWindow.ClickSlot, unless the princess tab is selected, and
 * so the owned level is read anew.
 */
using Platform.Scene;
using Platform.SceneDescription;
using Platform.Ui;
using static Client.Ui.OptionalWidgets;

namespace Client.Items.Equipment;

using Client.Core;
using Client.Data;
using Client.Ui;

/// <summary>One equipment line of a class and part, level by level, with the resources of the level the button makes.</summary>
public class EquipMakingWindow : GameWindow
{
    public const int MaxLevel = 9;

    [Widget(6721)]
    public EquipSlot? m_EquipSlot;
    [Widget(6722)]
    public Label? m_ItemNameLabel;
    [Widget(6723)]
    public Label?[] m_ItemEffectsLabels = new Label?[5];
    [Widget(6728)]
    public Label? m_ItemExplainLabel;
    [Widget(6731)]
    public ItemSlot?[] m_ResourcesSlot = new ItemSlot?[3];
    [Widget(6734)]
    public Button? m_MakingBtn;
    public MaterialMixTable? m_pTopItemMIX;
    public MaterialMixTable? m_pBottomItemMIX;
    [Widget(6730)]
    public SceneObject? m_ResouceRoot;
    public ArmyType m_SelectedArmyType;
    public int m_SelectedEquipSlotIndex;
    /// <summary>
    /// Highest owned level of the line, or -1 when none is owned; level 0 is a real level, so 0
    /// cannot mean none.
    /// </summary>
    public int m_DefaultArrayIndex = -1;
    public int m_CurDisplayArrayIndex = 1;
    public bool m_isFirstEquip;

    protected override int MainPanelID => 6720;

    /// <summary>Opens on the highest owned level of the line, or level 0 when none is owned.</summary>
    public void OpenWindow(ArmyType _ArmyType, int _SlotIndex)
    {
        m_SelectedArmyType = _ArmyType;
        m_SelectedEquipSlotIndex = _SlotIndex;
        m_DefaultArrayIndex = -1;
        m_CurDisplayArrayIndex = 0;
        if (Main.m_GameTableManager?.Find_PartMaxMIX_Table(true, 0, _ArmyType, _SlotIndex) is { } owned)
        {
            m_DefaultArrayIndex = owned.m_ArrayIndex;
            m_CurDisplayArrayIndex = owned.m_ArrayIndex;
        }

        UpdateWindow();
        ShowWindow();
    }

    /// <summary>
    /// Does not look up the owned level again; after a change of ownership, call OpenWindow
    /// instead.
    /// </summary>
    public void UpdateWindow()
    {
        var tables = Main.m_GameTableManager;
        var shown = m_CurDisplayArrayIndex;
        var defaultLevel = m_DefaultArrayIndex;
        var top = tables?.Find_NextOrPreMIX_Table(m_SelectedArmyType, m_SelectedEquipSlotIndex, shown);
        m_pTopItemMIX = top;
        SetText(m_ItemNameLabel, top is null ? string.Empty : EquipTexts.Name(top));
        EquipTexts.FillBuffs(top, m_ItemEffectsLabels, "- ");
        m_EquipSlot?.SetData(top, EqipSlotOpenType.EquipExplain, m_SelectedArmyType, -1);
        SetText(m_ItemExplainLabel, top is null ? string.Empty : EquipTexts.Explain(top));

        // The recipe to make is normally one level above the shown one: at level 3 it is level 4.
        // With nothing owned and level 0 shown, it is level 0 itself, so top and bottom are the
        // same row and m_isFirstEquip becomes true.
        var bottom = defaultLevel == -1 && shown == 0 ? top : tables?.Find_NextOrPreMIX_Table(m_SelectedArmyType, m_SelectedEquipSlotIndex, shown + 1);
        m_pBottomItemMIX = bottom;
        m_isFirstEquip = bottom is not null && bottom == top;
        if (bottom is null)
        {
            // The line's last level: the button keeps the state it was drawn with.
            m_ResouceRoot?.SetActive(false);
        }
        else
        {
            RecipeResources.Fill(m_ResourcesSlot, bottom);
            var canMake = RecipeResources.MakingCntOneEquip(bottom) >= 1;
            // With nothing owned, -1 counts as 0 here, so the button works at level 0, where the
            // first level is made.
            var owned = Math.Max(defaultLevel, 0);
            if (m_MakingBtn is { } button)
            {
                // Only the level the player stands on can enable the button, and only with
                // materials for one. With level 3 owned, showing 4 hides it and showing 2 disables
                // it.
                if (shown == owned)
                {
                    button.SceneObject.SetActive(true);
                    button.IsEnabled = canMake;
                }
                else if (shown > owned)
                {
                    button.SceneObject.SetActive(false);
                    button.IsEnabled = false;
                }
                else
                {
                    button.IsEnabled = false;
                    if (!canMake)
                    {
                        button.SceneObject.SetActive(true);
                    }
                }
            }

            // Materials are hidden for levels already passed: with level 3 owned, showing 2 hides
            // them, 3 or 4 shows them. With none owned, -1 lets them show at every level that has
            // a recipe to make.
            m_ResouceRoot?.SetActive(shown >= defaultLevel);
        }

        if (m_MakingBtn is not null)
        {
            CommonFuctions.ActiveSubBtnState(m_MakingBtn);
        }
    }

    [Button(6736)]
    public void ClickNextEquip()
    {
        // Held at MaxLevel; a press there only redraws the same level.
        m_CurDisplayArrayIndex = Math.Min(m_CurDisplayArrayIndex + 1, MaxLevel);
        UpdateWindow();
    }

    [Button(6735)]
    public void ClickPreEquip()
    {
        m_CurDisplayArrayIndex = Math.Max(m_CurDisplayArrayIndex - 1, 0);
        UpdateWindow();
    }

    /// <summary>The first level of a line is made at once; every later one is confirmed in the pop-up.</summary>
    [Button(6734)]
    public void ClickMakeBtn()
    {
        if (!m_isFirstEquip)
        {
            if (m_pBottomItemMIX is { } after)
            {
                Main.m_EquipMakingPopUpWindow?.OpenWindow(m_pTopItemMIX, after);
            }

            return;
        }

        if (m_pTopItemMIX is { } first)
        {
            EquipMaking.TryStart(this, first);
        }
    }
}
