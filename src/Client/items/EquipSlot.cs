using Platform.Scene;
using Platform.Ui;

namespace Client;

/// <summary>The equipment and costume cell: grade frame, stars, icon, count and name.</summary>
public class EquipSlot : Component
{
    public bool m_isUse;
    public Sprite? m_StarSprite;
    public MaterialMixTable? m_pMIX;
    public Sprite? m_ItemImageSprite;
    public Label? m_ItemCntLabel;
    public Sprite? m_GradeBG;
    public Label? m_ItemNameLabel;
}
