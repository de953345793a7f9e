using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client;

/// <summary>The icon of one special weapon with its name and enchant level.</summary>
public class SpecialWeaponSlot : Component
{
    public SpecialWeaponTable? m_pSWT;
    public Sprite? m_ItemImageSprite;
    public Sprite? m_GradeBG;
    public Label? m_ItemNameLabel;
    public Label? m_EnchantLabel;

    public void SetData(SpecialWeaponTable? _pSWT)
    {
        m_pSWT = _pSWT;
        if (m_ItemImageSprite is not null)
        {
            m_ItemImageSprite.SpriteName = _pSWT?.m_IconFileName ?? string.Empty;
            m_ItemImageSprite.SceneObject.SetActive(_pSWT is not null);
        }

        OptionalWidgets.SetText(m_ItemNameLabel, _pSWT is null ? string.Empty : HeroCardCell.InLanguage(_pSWT.m_Name));
        OptionalWidgets.SetText(m_EnchantLabel, _pSWT is { m_iEnchant: >= 1 } w ? "+" + w.m_iEnchant.ToString(CultureInfo.InvariantCulture) : string.Empty);
    }
}
