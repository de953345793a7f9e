/*
 * Shows one equipment line level by level and starts the making of its next level. OpenWindow
 * chooses the line and the starting level, the arrow handlers move m_CurDisplayArrayIndex, and all
 * of them end in UpdateWindow. That method stores two rows: m_pTopItemMIX, the level shown, and
 * m_pBottomItemMIX, the level the button makes, normally one higher. ClickMakeBtn works from these
 * stored rows, so it acts on whatever was last drawn.
 */
using Platform.Scene;
using Platform.Ui;
using static Client.Ui.OptionalWidgets;

namespace Client.Items;

using Client.Core;
using Client.Data;
using Client.Ui;

/// <summary>One equipment line of a class and part, level by level, with the resources of the level the button makes.</summary>
public class EquipMakingWindow : GameWindow
{
    public const int MaxLevel = 9;

    public EquipSlot? m_EquipSlot;
    public Label? m_ItemNameLabel;
    public Label?[] m_ItemEffectsLabels = new Label?[5];
    public Label? m_ItemExplainLabel;
    public ItemSlot?[] m_ResourcesSlot = new ItemSlot?[3];
    public Button? m_MakingBtn;
    public MaterialMixTable? m_pTopItemMIX;
    public MaterialMixTable? m_pBottomItemMIX;
    public SceneObject? m_ResouceRoot;
    public ArmyType m_SelectedArmyType;
    public int m_SelectedEquipSlotIndex;
    /// <summary>
    /// -1 means that no level of the line is owned, which keeps that case apart from owning level
    /// 0.
    /// </summary>
    public int m_DefaultArrayIndex = -1;
    public int m_CurDisplayArrayIndex = 1;
    /// <summary>
    /// True when the row to make is the very row shown; ClickMakeBtn then skips the pop-up.
    /// </summary>
    public bool m_isFirstEquip;

    protected override int MainPanelID => 6720;

    /// <summary>Opens on the highest owned level of the line, or level 0 when none is owned.</summary>
    public void OpenWindow(ArmyType _ArmyType, int _SlotIndex)
    {
        m_SelectedArmyType = _ArmyType;
        m_SelectedEquipSlotIndex = _SlotIndex;
        // Reset before the lookup, because a line with nothing owned would otherwise keep the
        // levels of the line opened before.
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

        // With nothing owned, level 0 is both shown and made. With level 2 owned and shown, the
        // row to make is level 3. Past the end of the line the lookup gives null.
        var bottom = defaultLevel == -1 && shown == 0 ? top : tables?.Find_NextOrPreMIX_Table(m_SelectedArmyType, m_SelectedEquipSlotIndex, shown + 1);
        m_pBottomItemMIX = bottom;
        // The null test keeps two missing rows from counting as a first level.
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
            // Counts "none owned" as 0, so that the button appears at level 0 and is hidden at the
            // levels above it.
            var owned = Math.Max(defaultLevel, 0);
            if (m_MakingBtn is { } button)
            {
                if (shown == owned)
                {
                    button.SceneObject.SetActive(true);
                    button.IsEnabled = canMake;
                }
                else if (shown > owned)
                {
                    // Making from here would skip a level: with level 2 owned and 3 shown, the
                    // next row is level 4.
                    button.SceneObject.SetActive(false);
                    button.IsEnabled = false;
                }
                else
                {
                    // The next row is already owned: with level 3 owned and 1 shown, it would be
                    // level 2.
                    button.IsEnabled = false;
                    if (!canMake)
                    {
                        button.SceneObject.SetActive(true);
                    }
                }
            }

            // Resources show from the highest owned level upwards, and at every level when none is
            // owned.
            m_ResouceRoot?.SetActive(shown >= defaultLevel);
        }

        if (m_MakingBtn is not null)
        {
            CommonFuctions.ActiveSubBtnState(m_MakingBtn);
        }
    }

    public void ClickNextEquip()
    {
        m_CurDisplayArrayIndex = Math.Min(m_CurDisplayArrayIndex + 1, MaxLevel);
        UpdateWindow();
    }

    public void ClickPreEquip()
    {
        m_CurDisplayArrayIndex = Math.Max(m_CurDisplayArrayIndex - 1, 0);
        UpdateWindow();
    }

    /// <summary>The first level of a line is made at once; every later one is confirmed in the pop-up.</summary>
    public void ClickMakeBtn()
    {
        if (!m_isFirstEquip)
        {
            if (m_pBottomItemMIX is { } after)
            {
                // Nothing is sent yet; the making starts from the pop-up's OK button.
                Main.m_EquipMakingPopUpWindow?.OpenWindow(m_pTopItemMIX, after);
            }

            return;
        }

        if (m_pTopItemMIX is { } first)
        {
            EquipMaking.TryStart(this, first);
        }
    }

    protected override void OnInitGUI()
    {
        m_EquipSlot = Find<EquipSlot>(6721);
        m_ItemNameLabel = Find<Label>(6722);
        // The five labels take ids 6723 to 6727, right up to the explanation label at 6728.
        for (var i = 0; i < m_ItemEffectsLabels.Length; i++)
        {
            m_ItemEffectsLabels[i] = Find<Label>(6723 + i);
        }

        m_ItemExplainLabel = Find<Label>(6728);
        m_ResouceRoot = Find<SceneObject>(6730);
        // The three cells take ids 6731 to 6733, and 6734 is the making button.
        for (var i = 0; i < m_ResourcesSlot.Length; i++)
        {
            m_ResourcesSlot[i] = Find<ItemSlot>(6731 + i);
        }

        m_MakingBtn = Find<Button>(6734);
        UI_IDManager.SetButtonEvent(6734, this, nameof(ClickMakeBtn));
        UI_IDManager.SetButtonEvent(6735, this, nameof(ClickPreEquip));
        UI_IDManager.SetButtonEvent(6736, this, nameof(ClickNextEquip));
    }
}
