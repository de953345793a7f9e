using System.Collections;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Items.HeroItems;

using Client.Core;
using Client.Data;
using Client.Net;
using Client.Ui;

/// <summary>Setting the special weapon of one hero; it also holds the owned counts of the weapons.</summary>
public class SpecialWeaponSettingWindow : HeroItemSettingWindow
{
    /// <summary>Jewels for taking a weapon off a hero: the question, the Yes test and the server all use it.</summary>
    public const int RemovePrice = 1500;

    /// <summary>The in-figure weapon sprite of each weapon category: category c at c - 1 (set on the scene).</summary>
    public string[] WeaponSprites = [];

    /// <summary>The weapons of the last fill, in list order.</summary>
    public List<SpecialWeaponTable> m_SortingSource = new();

    /// <summary>The row of the hero's current weapon.</summary>
    [Widget(11231)]
    public WeaponExplainSlot? m_CurSettingSpecialWeaponSlot;

    public SpecialWeaponTable? m_LastSettingSpecialWeaponTable;
    public SpecialWeaponTable? m_LastRemoveSpecialWeaponTable;

    protected override int MainPanelID => 11200;

    protected override string ScreenName => "SpecialWeaponSetting";

    protected override TutorialType Tutorial => TutorialType.SPECIALWEAPON;

    protected override GameWindow? PopUp => Main.m_EnchantWeaponWindow;

    /// <summary>The owned weapons, the hero's class first, each part in table order; a first opening shows the top.</summary>
    public void UpdateSpecialWeaponList()
    {
        m_SortingSource.Clear();
        var armyType = m_TargetCharInvenData?.pCHT?.m_ArmyType;
        var weapons = Main.m_GameTableManager?.m_SWT ?? [];
        foreach (var ownClass in (ReadOnlySpan<bool>)[true, false])
        {
            foreach (var weapon in weapons)
            {
                if (weapon is { m_CurCnt: > 0 } && (weapon.m_ArmyType == armyType) == ownClass)
                {
                    m_SortingSource.Add(weapon);
                }
            }
        }

        FillGrid(m_SortingSource, static (weapon, index) => new ItemCellData { m_Index = index, m_SpecialWeaponTable = weapon, m_WeaponExplainSlotType = WeaponExplainSlotType.SettingList });
    }

    /// <summary>Draws the hero panel and the current-weapon row.</summary>
    public void UpdateCurSpecialWeaponSettingWindow()
    {
        if (m_TargetCharInvenData is { } hero)
        {
            m_TargetCharSlot?.SetData(hero);
            m_CurSettingSpecialWeaponSlot?.SetData(hero.m_SpecialWeaponIndex);
        }
    }

    /// <summary>Empties the grid's rows and hides every cell.</summary>
    public void ClearList() => m_Grid?.Clear();

    /// <summary>Sets a weapon, only on a hero that carries none.</summary>
    public void ClickSpecialWeaponSettingBtn(SpecialWeaponTable _pSWT)
    {
        if (m_TargetCharInvenData?.m_SpecialWeaponIndex != CharInvenData.EmptySlot)
        {
            return;
        }

        m_LastSettingSpecialWeaponTable = _pSWT;
        StartRoutine(nameof(REQ_SettingSpecialWeapon));
    }

    /// <summary>Remembers the weapon, then starts the removal request.</summary>
    public void ClickSpecialWeaponRemoveBtn(SpecialWeaponTable _pSWT)
    {
        m_LastRemoveSpecialWeaponTable = _pSWT;
        StartRoutine(nameof(REQ_RemoveSpecialWeapon));
    }

    /// <summary>Posts "settingspecialweapon" (dropped while another request is in flight).</summary>
    public IEnumerator REQ_SettingSpecialWeapon() =>
        m_TargetCharInvenData is { } hero && m_LastSettingSpecialWeaponTable is { } weapon
            ? RequestRoad.Run(
                RequestRoad.Create("settingspecialweapon").Add("TargetCharUniqueIndex", hero.m_UniqueIndex).Add("SelectedWeaponIndex", weapon.m_iIndex),
                RequestPolicy.OneShot)
            : RequestRoad.Refuse("Request 'settingspecialweapon' was not sent: no hero or no weapon.");

    /// <summary>Posts "removespecialweapon" (dropped while another request is in flight).</summary>
    public IEnumerator REQ_RemoveSpecialWeapon() =>
        m_TargetCharInvenData is { } hero
            ? RequestRoad.Run(RequestRoad.Create("removespecialweapon").Add("TargetCharUniqueIndex", hero.m_UniqueIndex), RequestPolicy.OneShot)
            : RequestRoad.Refuse("Request 'removespecialweapon' was not sent: no hero.");

    /// <summary>Reply of "settingspecialweapon": the weapon the hero now carries leaves the owned count.</summary>
    public string RES_SettingSpecialWeapon(string _Result, string _text)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        foreach (var carried in ReplyReader.ReadAll(_text, static (r, i) => r.Int(i, 2)))
        {
            if (m_TargetCharInvenData is not { } hero)
            {
                continue;
            }

            hero.m_SpecialWeaponIndex = carried;
            if (m_LastSettingSpecialWeaponTable is { } weapon)
            {
                weapon.m_CurCnt -= 1;
                FloatingNotice.PostText(256, SpecialWeaponSlot.WeaponName(weapon));
            }

            RedrawAfterReply(innPanel: true);
        }

        return _Result;
    }

    /// <summary>Reply of "removespecialweapon": the hero carries none, the weapon is back in the owned count, the jewel total.</summary>
    public string RES_RemoveSpecialWeapon(string _Result, string _text)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        var rows = ReplyReader.ReadAll(_text, static (r, i) => (Hero: r.Int(i, 1), Jewels: r.Long(i, 2), Weapon: r.Int(i, 3)));
        foreach (var row in rows)
        {
            if (Main.m_CharacterManager?.FindInvenChar(row.Hero) is { } owner)
            {
                owner.m_SpecialWeaponIndex = CharInvenData.EmptySlot;
            }

            if (Main.m_GameTableManager?.Find_SWT_Table(row.Weapon) is { } returned)
            {
                returned.m_CurCnt += 1;
            }

            Main.m_UserData?.m_JewelController.SetValue(row.Jewels);
            if (m_LastRemoveSpecialWeaponTable is { } asked)
            {
                FloatingNotice.PostText(257, SpecialWeaponSlot.WeaponName(asked));
            }

            RedrawAfterReply(innPanel: true);
        }

        return _Result;
    }

    /// <summary>The owned count of every weapon row from the server's state list; the empty text changes nothing.</summary>
    public void LoadSpecialWeaponStateString(string? _ServerStatString)
    {
        if (!string.IsNullOrEmpty(_ServerStatString))
        {
            OwnedCounts.Load(Main.m_GameTableManager?.m_SWT, _ServerStatString, "Special weapon state", static (row, count) => row.m_CurCnt = count);
        }
    }

    /// <summary>Shows or hides the hero panel (the weapon enchant pop-up covers it).</summary>
    public void ShowChar(bool _isShow) => m_TargetCharSlot?.SceneObject.SetActive(_isShow);

    protected override void DrawListAndHero()
    {
        UpdateSpecialWeaponList();
        UpdateCurSpecialWeaponSettingWindow();
    }

    protected override void InitSlots()
    {
        if (m_CurSettingSpecialWeaponSlot is not null)
        {
            m_CurSettingSpecialWeaponSlot.m_WeaponExplainSlotType = WeaponExplainSlotType.Setting;
        }
    }
}
