using System.Globalization;
using Platform.Scene;
using Platform.Ui;
using static Client.Ui.OptionalWidgets;

namespace Client.Items.Equipment;

using Client.Data;

/// <summary>The cell of one equipment level or costume: star, grade frame, icon and name.</summary>
public class EquipSlot : Component
{
    public bool m_isUse;
    public Sprite? m_StarSprite;
    public MaterialMixTable? m_pMIX;
    public Sprite? m_ItemImageSprite;
    public Label? m_ItemCntLabel;
    public Sprite? m_GradeBG;

    /// <summary>Optional: cells without it skip the name.</summary>
    public Label? m_ItemNameLabel;
    public EqipSlotOpenType m_EqipSlotOpenType;
    public SceneObject? m_SelectFrameObj;
    public ArmyType m_ArmyType;
    public int m_iSlotIndex = -1;

    public void SetData(MaterialMixTable? _pMIX, EqipSlotOpenType _OpenType, ArmyType _ArmyType, int _SlotIndex)
    {
        m_pMIX = _pMIX;
        m_EqipSlotOpenType = _OpenType;
        m_ArmyType = _ArmyType;
        m_iSlotIndex = _SlotIndex;
        m_isUse = _pMIX is not null;
        Draw(_pMIX, m_StarSprite, m_GradeBG, m_ItemImageSprite, m_ItemNameLabel, m_ItemCntLabel);
    }

    /// <summary>Only the slot window's cells take a press: they select their part.</summary>
    public void ClickBtn()
    {
        if (m_EqipSlotOpenType == EqipSlotOpenType.EquipSlot)
        {
            Main.m_EquipSlotWindow?.ClickSlot(m_iSlotIndex);
        }
    }

    public void SetSelected(bool selected) => m_SelectFrameObj?.SetActive(selected);

    /// <summary>The drawing the equipment cell and the album row share.</summary>
    internal static void Draw(MaterialMixTable? row, Sprite? star, Sprite? frame, Sprite? icon, Label? name, Label? count)
    {
        if (row is null)
        {
            icon?.SceneObject.SetActive(false);
            SetText(count, string.Empty);
            SetSprite(frame, string.Empty);
            SetText(name, string.Empty);
            return;
        }

        SetSprite(star, string.Format(CultureInfo.InvariantCulture, "ui_star{0:00}", row.m_Grade));
        SetSprite(frame, string.Format(CultureInfo.InvariantCulture, "new_box_{0}grade", row.m_Grade));
        SetSprite(icon, row.m_ItemImageFileName);
        icon?.SceneObject.SetActive(true);
        SetText(name, EquipTexts.Name(row));
    }
}
