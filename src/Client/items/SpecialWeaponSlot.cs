using Platform.Scene;
using Platform.Ui;

namespace Client.Items;

using Client.Core;
using Client.Data;
using Client.Ui;

/// <summary>A special weapon icon: its picture, its name and class, and its enchant level.</summary>
public class SpecialWeaponSlot : Component
{
    public SpecialWeaponTable? m_pSWT;
    public Sprite? m_ItemImageSprite;
    public Label? m_ItemCntLabel;

    /// <summary>The plain name, on the cells that show it apart (the enchant pop-up).</summary>
    public Label? m_ItemNameLabel;

    /// <summary>Left as laid out on the cell.</summary>
    public Sprite? m_GradeBG;

    /// <summary>Absent on some cells.</summary>
    public Label? m_EnchantLabel;

    /// <summary>"name (class)" in the player's language.</summary>
    public static string FullName(SpecialWeaponTable _pSWT) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} ({1})", WeaponName(_pSWT), ErrorList.GetErrorText(20061 + _pSWT.m_ArmyType));

    /// <summary>The weapon's name in the player's language.</summary>
    public static string WeaponName(SpecialWeaponTable _pSWT) => _pSWT.m_Name[TableLanguage.Current] ?? string.Empty;

    public void SetData(SpecialWeaponTable? _pSWT)
    {
        m_pSWT = _pSWT;
        if (_pSWT is null)
        {
            m_ItemImageSprite?.SceneObject.SetActive(false);
            OptionalWidgets.SetText(m_ItemCntLabel, string.Empty);
            OptionalWidgets.SetText(m_ItemNameLabel, string.Empty);
            OptionalWidgets.SetText(m_EnchantLabel, string.Empty);
            return;
        }

        OptionalWidgets.SetText(m_ItemCntLabel, FullName(_pSWT));
        OptionalWidgets.SetText(m_ItemNameLabel, WeaponName(_pSWT));
        if (m_ItemImageSprite is not null)
        {
            m_ItemImageSprite.SpriteName = _pSWT.m_IconFileName;
            m_ItemImageSprite.SceneObject.SetActive(true);
        }

        OptionalWidgets.SetText(m_EnchantLabel, _pSWT.m_iEnchant > 0 ? "+" + _pSWT.m_iEnchant.ToString(System.Globalization.CultureInfo.InvariantCulture) : string.Empty);
    }
}
