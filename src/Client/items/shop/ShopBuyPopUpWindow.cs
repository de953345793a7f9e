using System.Globalization;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Items.Shop;

using Client.Core;
using Client.Data;
using Client.Ui;

/// <summary>The shop's buy confirmation: the chosen row and, for a special weapon, what the weapon does. Its panel is shown and hidden directly.</summary>
public class ShopBuyPopUpWindow : GameWindow
{
    private const int UnitClassNames = 20061;

    [Widget(5011)]
    public BuyGoldSlot? m_CurSelectItemSlot;
    [Widget(5012)]
    public Label? m_ExplainLabel;

    protected override int MainPanelID => 5010;

    public void OpenWindow(BuyGoldSlot _Slot)
    {
        if (_Slot.m_pSHT is { } row)
        {
            m_CurSelectItemSlot?.SetData(row);
            WriteExplain(row);
        }

        ShowWindow();
    }

    // A weapon row names its weapon by table position in its product code; a missing weapon or rune keeps the text.
    private void WriteExplain(ShopTable row)
    {
        if (m_ExplainLabel is null)
        {
            return;
        }

        if (row.gettype != ShopGoods.SpecialWeapon)
        {
            m_ExplainLabel.Text = string.Empty;
            return;
        }

        var tables = Main.m_GameTableManager;
        if (!int.TryParse(row.googlecode, NumberStyles.Integer, CultureInfo.InvariantCulture, out var index)
            || tables?.Find_SWT_Table(index) is not { } weapon
            || tables.Find_RNT_Table_EffectIndex(weapon.m_WeaponEffect) is not { } rune)
        {
            return;
        }

        var value = string.Format(CultureInfo.InvariantCulture, "[22ff22]{0}[-]", weapon.m_WeaponEffectValue);
        string effect;
        try
        {
            effect = string.Format(CultureInfo.InvariantCulture, rune.m_Explain[TableLanguage.Current] ?? string.Empty, value);
        }
        catch (FormatException)
        {
            effect = rune.m_Explain[TableLanguage.Current] ?? string.Empty;
        }

        m_ExplainLabel.Text = string.Format(CultureInfo.InvariantCulture, "{0} ({1})", effect, ErrorList.GetErrorText(UnitClassNames + weapon.m_ArmyType));
    }
}
