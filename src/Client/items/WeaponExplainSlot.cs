using System.Globalization;
using Platform.Scene;
using Platform.Ui;

namespace Client.Items;

using Client.Core;
using Client.Data;
using Client.Items.HeroItems;
using Client.Ui;

/// <summary>
/// One row of the special weapon window: an owned weapon to equip, or the hero's current weapon to remove.
/// It redraws from the weapon table every time its list binds it.
/// </summary>
public class WeaponExplainSlot : Component, IGridCell, IOpensWindows
{
    public WeaponExplainSlotType m_WeaponExplainSlotType;
    public SpecialWeaponTable? m_pSpecialWeaponTable;
    public SpecialWeaponSlot? m_SpecialWeaponSlot;
    public Label? m_RuneNameLabel;
    public Label? m_RuneExplainLabel;
    public Label? m_RuneBtnLabel;

    /// <summary>The weapon's pop-ups and the hero's comments, which go with the window showing the row.</summary>
    public IEnumerable<GameWindow?> OpenedOver => [Main.m_EnchantWeaponWindow, Main.m_ExtractWeaponWindow, Main.m_CharNoticeWindow];

    /// <summary>Weapon rows carry no unlock group: a weapon index is never -2.</summary>
    public SceneObject? m_UnLockObj;
    public SceneObject? m_BtnObj;
    public int m_iSpecialWeaponIndex = CharInvenData.EmptySlot;

    public void UpdateData(object record)
    {
        if (record is ItemCellData cell)
        {
            m_WeaponExplainSlotType = cell.m_WeaponExplainSlotType;
            SetData(cell.m_SpecialWeaponTable?.m_iIndex ?? CharInvenData.EmptySlot);
        }
    }

    /// <summary>Binds the row to a weapon index (-1 for none) and redraws it.</summary>
    public void SetData(int _iSpecialWeaponIndex)
    {
        m_iSpecialWeaponIndex = _iSpecialWeaponIndex;
        m_pSpecialWeaponTable = Main.m_GameTableManager?.Find_SWT_Table(_iSpecialWeaponIndex);
        UpdateWindow();
    }

    public void UpdateWindow()
    {
        var weapon = m_pSpecialWeaponTable;
        m_UnLockObj?.SetActive(m_iSpecialWeaponIndex == CharInvenData.RuneSlotClosed);
        m_SpecialWeaponSlot?.SetData(weapon);
        if (weapon is not null)
        {
            OptionalWidgets.SetText(m_RuneNameLabel, SpecialWeaponSlot.FullName(weapon));
            if (m_SpecialWeaponSlot?.m_ItemCntLabel is { } count)
            {
                var shown = m_WeaponExplainSlotType != WeaponExplainSlotType.Setting;
                if (shown)
                {
                    count.Text = weapon.m_CurCnt.ToString(CultureInfo.InvariantCulture);
                }

                count.SceneObject.SetActive(shown);
            }

            // The explanation is the one of the rune with the same effect; a weapon without such a rune has none.
            var rune = Main.m_GameTableManager?.Find_RNT_Table_EffectIndex(weapon.m_WeaponEffect);
            OptionalWidgets.SetText(m_RuneExplainLabel, rune is null ? string.Empty : CommonFuctions.GetRuneExpName(rune, weapon.m_WeaponEffectValue));
        }
        else
        {
            OptionalWidgets.SetText(m_RuneNameLabel, string.Empty);
            OptionalWidgets.SetText(m_RuneExplainLabel, string.Empty);
        }

        m_SpecialWeaponSlot?.SceneObject.SetActive(weapon is not null);
        m_BtnObj?.SetActive(weapon is not null);
        switch (m_WeaponExplainSlotType)
        {
            case WeaponExplainSlotType.Setting:
                OptionalWidgets.SetText(m_RuneBtnLabel, ErrorList.GetErrorText(20400));
                break;
            case WeaponExplainSlotType.SettingList:
                OptionalWidgets.SetText(m_RuneBtnLabel, ErrorList.GetErrorText(20399));
                m_BtnObj?.SetActive(weapon is not null && weapon.m_ArmyType == HeroArmyType());
                break;
        }
    }

    /// <summary>The row's main button: remove the current weapon, or equip a listed one.</summary>
    public void ClickCommonBtn()
    {
        if (m_pSpecialWeaponTable is not { } weapon || Main.m_MessageBoxManager is not { } box)
        {
            return;
        }

        switch (m_WeaponExplainSlotType)
        {
            case WeaponExplainSlotType.Setting:
                box.m_pRemoveSepcialWeaponExplainSlot = this;
                box.Add_Message(GameMessageType.RemoveSpecialWeapon, FloatingNotice.Text(303, SpecialWeaponSlot.WeaponName(weapon), SpecialWeaponSettingWindow.RemovePrice));
                break;
            case WeaponExplainSlotType.SettingList:
                if (weapon.m_ArmyType != HeroArmyType())
                {
                    FloatingNotice.PostText(330, ErrorList.GetErrorText(20061 + weapon.m_ArmyType));
                }
                else if (Main.m_SpecialWeaponSettingWindow?.m_TargetCharInvenData?.m_SpecialWeaponIndex == CharInvenData.EmptySlot)
                {
                    box.m_SettingSpecialWeaponTable = weapon;
                    box.Add_Message(GameMessageType.SettingSpecialWeapon, FloatingNotice.Text(302, SpecialWeaponSlot.WeaponName(weapon)));
                }
                else
                {
                    FloatingNotice.PostText(304);
                }

                break;
        }
    }

    /// <summary>The enchant pop-up works on the weapon the hero carries, whatever row the button sits on.</summary>
    public void ClickEnchantBtn()
    {
        if (Main.m_SpecialWeaponSettingWindow?.m_TargetCharInvenData is { } hero)
        {
            Main.m_EnchantWeaponWindow?.OpenWindow(hero);
        }
    }

    public void ClickExtractBtn()
    {
        if (m_pSpecialWeaponTable is { } weapon)
        {
            Main.m_ExtractWeaponWindow?.OpenWindow(weapon);
        }
    }

    public void ClickWeaponNoticeBtn()
    {
        if (m_pSpecialWeaponTable is { } weapon)
        {
            Main.m_CharNoticeWindow?.OpenWindow(weapon);
        }
    }

    /// <summary>The class of the window's hero; -1 when there is none, so no weapon fits.</summary>
    private static int HeroArmyType() => Main.m_SpecialWeaponSettingWindow?.m_TargetCharInvenData?.pCHT?.m_ArmyType ?? -1;
}
