/*
 * Turns owned special weapons into enchant stones for gold. OpenWindow stores the chosen weapon,
 * and UpdateWindow adds the enchant bonus to the cost and yield drawn by the base. The base's
 * button tests the gold and starts REQ_ExtractWeapon by name. RES_ExtractWeapon takes the new
 * totals from the reply, closes the pop-up and reopens the weapon window on the hero it was
 * showing.
 */
using System.Collections;
using System.Globalization;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Items.RuneCraft;

using Client.Data;
using Client.Net;
using Client.Ui;

/// <summary>Breaking owned special weapons into enchant stones for gold, over the special weapon window.</summary>
public class ExtractWeaponWindow : ExtractItemWindow
{
    public const long GoldPerWeapon = 10_000;
    /// <summary>
    /// Upper end of the yield range shown per weapon; the lower end is one stone.
    /// </summary>
    public const int MostStonesPerWeapon = 100;

    [Widget(13101)]
    public WeaponExplainSlot? m_SpecialWeaponSlot;
    [Widget(13111)]
    public Label? m_EnchantBonusCntLabel;

    /// <summary>The weapon to extract.</summary>
    public SpecialWeaponTable? m_pSWT;

    protected override int MainPanelID => 13100;

    protected override int Owned => m_pSWT?.m_CurCnt ?? 0;

    protected override int ItemIndex => m_pSWT?.m_iIndex ?? -1;

    protected override string SellRoutine => nameof(REQ_ExtractWeapon);

    public void OpenWindow(SpecialWeaponTable _pSWT)
    {
        m_pSWT = _pSWT;
        m_SpecialWeaponSlot?.SetData(_pSWT.m_iIndex);
        Open();
    }

    public override void UpdateWindow()
    {
        base.UpdateWindow();
        var level = m_pSWT?.m_iEnchant ?? 0;
        // The bonus is the square of the enchant level, so level 7 shows 49. It does not change
        // with the chosen count.
        SetText(m_EnchantBonusCntLabel, Num((long)level * level));
    }

    public IEnumerator REQ_ExtractWeapon() => m_pSWT is { } weapon
        ? Extract(RequestRoad.Create("extractweapon").Add("SpecialWeaponIndex", weapon.m_iIndex))
        : RequestRoad.Refuse("Weapon extraction: no weapon chosen; nothing was sent.");

    /// <summary>Reply of "extractweapon": the weapon's new count, the gold and enchant stone totals; the weapon window opens again.</summary>
    public string RES_ExtractWeapon(string _Result, string _text)
    {
        if (ReadReply(_Result, _text) is not { } rows)
        {
            return _Result;
        }

        foreach (var (index, count, gold, gained, stones) in rows)
        {
            if (Main.m_GameTableManager?.Find_SWT_Table(index) is { } weapon)
            {
                weapon.m_CurCnt = count;
            }

            Main.m_UserData?.m_GoldController.SetValue(gold);
            Main.m_UserData?.m_EnchantStoneController.SetValue(stones);
            FloatingNotice.Post(string.Format(CultureInfo.InvariantCulture, "장비 분해로 [39CAFF]강화석 {0}개[-] 을 얻었습니다.", gained));
            CloseWindow();
            // Matches only when the window exists and has a hero, since OpenWindow needs one;
            // otherwise nothing is reopened.
            if (Main.m_SpecialWeaponSettingWindow is { m_TargetCharInvenData: { } hero } window)
            {
                window.OpenWindow(hero);
            }
        }

        return _Result;
    }

    /// <summary>
    /// A flat price whatever the weapon: three cost 30,000 gold.
    /// </summary>
    protected override long Cost(int count) => count * GoldPerWeapon;

    /// <summary>
    /// A range, not a fixed amount: three weapons show "3~300". The cast keeps the product in long.
    /// </summary>
    protected override string Yield(int count) =>
        Num(count) + "~" + Num((long)count * MostStonesPerWeapon);
}
