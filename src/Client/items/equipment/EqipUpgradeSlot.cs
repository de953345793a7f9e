/*
 * Fills one side of the level-up confirmation. SetData gives one recipe, or null for a blank side,
 * to the cell, the name and the buff labels, and keeps it in m_pMIX, from which
 * EquipMakingPopUpWindow.ClickOK takes the recipe to make.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Items.Equipment;

using Client.Data;
using Client.Ui;

/// <summary>An equipment level with its name and up to five buff lines.</summary>
public class EqipUpgradeSlot : Component
{
    public MaterialMixTable? m_pMIX;
    public EquipSlot? m_EquipSlot;
    public Label? m_ItemNameLabel;
    public Label?[] m_EffectsLabel = new Label?[5];

    public void SetData(MaterialMixTable? _pMIX)
    {
        m_pMIX = _pMIX;
        m_EquipSlot?.SetData(_pMIX, EqipSlotOpenType.EquipUpgradeWindow, ArmyType.Knight, -1);
        OptionalWidgets.SetText(m_ItemNameLabel, _pMIX is null ? string.Empty : EquipTexts.Name(_pMIX));
        EquipTexts.FillBuffs(_pMIX, m_EffectsLabel, "-");
    }
}
