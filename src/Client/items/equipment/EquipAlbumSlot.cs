/*
 * Binds one album row to a recipe. EquipListWindow takes a row for each recipe and calls SetData,
 * which picks the owned or not-owned group and draws through EquipSlot.Draw; a press goes on to
 * EquipAlbumInfoWindow.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Items.Equipment;

using Client.Data;

/// <summary>A row of the equipment album: the recipe when owned, the not-owned group otherwise.</summary>
public class EquipAlbumSlot : Component
{
    public bool m_isUse;
    public MaterialMixTable? m_pMIX;
    public Sprite? m_StarSprite;
    public Sprite? m_ItemImageSprite;
    public Label? m_ItemCntLabel;
    public Sprite? m_GradeBG;
    public Label? m_ItemNameLabel;
    public EqipSlotOpenType m_EqipSlotOpenType;
    public SceneObject? m_ShowRoot;
    public SceneObject? m_HideRoot;
    public ArmyType m_ArmyType;
    public int m_iSlotIndex = -1;

    public void SetData(MaterialMixTable _pMIX, EqipSlotOpenType _OpenType)
    {
        m_pMIX = _pMIX;
        m_EqipSlotOpenType = _OpenType;
        m_ArmyType = ArmyType.Knight;
        m_iSlotIndex = -1;
        m_isUse = true;
        var owned = _pMIX.m_isHave[0];
        m_ShowRoot?.SetActive(owned);
        m_HideRoot?.SetActive(!owned);
        // A recipe not owned is not drawn, so the row's sprites and labels keep whatever they last
        // held.
        if (owned)
        {
            EquipSlot.Draw(_pMIX, m_StarSprite, m_GradeBG, m_ItemImageSprite, m_ItemNameLabel, m_ItemCntLabel);
        }
    }

    /// <summary>Only an owned recipe opens its info.</summary>
    public void ClickBtn()
    {
        // Ownership is read from the recipe at the press, not remembered from SetData, so a change
        // since then counts.
        if (m_pMIX is { } row && row.m_isHave[0])
        {
            Main.m_EquipAlbumInfoWindow?.OpenWindow(row);
        }
    }
}
