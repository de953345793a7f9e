using System.Collections;
using System.Globalization;
using Platform.SceneDescription;

namespace Client.Items.RuneCraft;

using Client.Data;
using Client.Net;

/// <summary>The special weapon enchant pop-up, opened from a weapon row of the special weapon window.</summary>
public class EnchantWeaponWindow : EnchantItemWindow
{
    [Widget(12901)]
    public SpecialWeaponSlot? m_SpecialWeaponSlot;

    protected override int MainPanelID => 12900;

    protected override int? ItemLevel => Weapon?.m_iEnchant;

    protected override EnchantPercentTable? NextOdds =>
        Weapon is { } w ? Main.m_GameTableManager?.Find_WEP_Table(0, w.m_iEnchant + 1) : null;

    protected override float? NextValue => Next?.m_WeaponEffectValue;

    protected override float CurrentValue => Weapon?.m_WeaponEffectValue ?? 0f;

    protected override string ValueTypeText => string.Format(CultureInfo.InvariantCulture, "{0}", Weapon?.m_Effect_Exp ?? string.Empty);

    protected override string RequestRoutine => nameof(REQ_EnchantWeapon);

    private SpecialWeaponTable? Weapon =>
        m_pCharInvenData is { } hero ? Main.m_GameTableManager?.Find_SWT_Table(hero.m_SpecialWeaponIndex) : null;

    private SpecialWeaponTable? Next =>
        Weapon is { } w ? Main.m_GameTableManager?.Find_NextEnchat_SWT_Table(w.m_iCategory, w.m_iEnchant + 1) : null;

    /// <summary>Opens on the hero's weapon, covering the weapon window's hero; a hero without a weapon opens nothing.</summary>
    public void OpenWindow(CharInvenData _pCharInvenData)
    {
        if (Main.m_GameTableManager?.Find_SWT_Table(_pCharInvenData.m_SpecialWeaponIndex) is null)
        {
            Refused("Weapon");
            return;
        }

        m_pCharInvenData = _pCharInvenData;
        Main.m_SpecialWeaponSettingWindow?.ShowChar(false);
        UpdateWindow();
        ShowWindow();
    }

    /// <summary>Enchants the weapon: posts "enchantweapon" once the gauge has filled and the layer is free.</summary>
    public IEnumerator REQ_EnchantWeapon() => Enchant("enchantweapon", () => m_pCharInvenData is { } hero
        ? RequestRoad.Create("enchantweapon").Add("TargetCharUniqueIndex", hero.m_UniqueIndex)
        : null);

    /// <summary>
    /// Reply of "enchantweapon": on success the reward pop-up and the hero's new weapon, on failure a floating
    /// text; both set the currency totals and reopen the weapon window and this pop-up.
    /// </summary>
    public string RES_EnchantWeapon(string _Result, string _text)
    {
        var rows = ReadReply(_Result, _text, static (r, i) =>
            (Hero: r.Int(i, 1), Weapon: r.Int(i, 2), Jewels: r.Long(i, 3), Stones: r.Long(i, 4), Success: r.Int(i, 5) == 1));
        foreach (var row in rows ?? [])
        {
            Apply(row.Success, row.Hero, (w, m) => w.OpenWeaponRewardWindow(m, row.Weapon), h => h.m_SpecialWeaponIndex = row.Weapon, row.Jewels, row.Stones);
            var owner = Main.m_SpecialWeaponSettingWindow?.m_TargetCharInvenData ?? m_pCharInvenData;
            if (owner is not null)
            {
                Main.m_SpecialWeaponSettingWindow?.OpenWindow(owner);
                OpenWindow(owner);
            }
        }

        return _Result;
    }

    /// <summary>Also shows the hero again in the special weapon window, which the pop-up covers.</summary>
    public override void CloseWindow()
    {
        base.CloseWindow();
        Main.m_SpecialWeaponSettingWindow?.ShowChar(true);
    }

    protected override void DrawItem() => m_SpecialWeaponSlot?.SetData(Weapon);
}
