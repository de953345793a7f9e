/*
 * Draws one crafting recipe with its frame, picture, name and material gauge. A press hands the
 * whole cell to MakingWindow, and MakingPopUpWindow.OpenWindow takes the recipe from such a cell's
 * m_pMIX to draw it again in a cell of its own.
 */
using System.Globalization;
using Platform.Scene;
using Platform.Ui;
using static Client.Ui.OptionalWidgets;

namespace Client.Items.Equipment;

using Client.Data;

/// <summary>A recipe of the crafting room with the share of its materials held in full.</summary>
public class MakingItemSlot : Component
{
    public bool m_isUse;
    public Sprite? m_ItemImageSprite;
    public Sprite? m_DressImageSprite;
    public Label? m_ItemNameLabel;
    public MaterialMixTable? m_pMIX;
    public Slider? m_MaterialProgressBar;
    public Sprite? m_GradeBG;

    public void SetData(MaterialMixTable _pMIX)
    {
        // Must be set before GetMakingGauge is called below, which reads the field and not the
        // argument.
        m_pMIX = _pMIX;
        m_isUse = true;
        // The default frame; it stays for result types other than 1, 2 and 3, and for type 2
        // without a table row.
        SetSprite(m_GradeBG, "box_1grade");
        m_DressImageSprite?.SceneObject.SetActive(false);
        m_ItemImageSprite?.SceneObject.SetActive(true);
        if (_pMIX.m_iResultType == 2)
        {
            if (Main.m_GameTableManager?.Find_SUT_Table(_pMIX.m_iResultTypeArryIndex) is { } stone)
            {
                // The table index counts from 0 and the frame names from 1: index 2 gives
                // "new_box_3grade".
                SetSprite(m_GradeBG, string.Format(CultureInfo.InvariantCulture, "new_box_{0}grade", stone.m_iIndex + 1));
            }
        }
        else if (_pMIX.m_iResultType is 1 or 3)
        {
            SetSprite(m_GradeBG, "box_5grade");
        }

        SetSprite(m_ItemImageSprite, _pMIX.m_ItemImageFileName);
        SetGauge(m_MaterialProgressBar, GetMakingGauge());
        SetText(m_ItemNameLabel, EquipTexts.Name(_pMIX));
    }

    /// <summary>The share of needed materials held in full; none known gives 0.</summary>
    public float GetMakingGauge() => RecipeResources.Gauge(m_pMIX);

    public void ClickBtn() => Main.m_MakingWindow?.ClickMakingItemSlot(this);
}
