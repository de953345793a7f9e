/*
 * Checks how SpecialWeaponSettingWindow loads owned counts from a comma-separated string and when
 * it accepts a weapon to set. The methods are called directly on a bare scene with hand-made rows.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Items.HeroItems;

using Client.Battle;
using Client.Data;
using Client.Items;
using Client.Items.HeroItems;
using Client.Lobby;

/// <summary>SpecialWeaponSettingWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class SpecialWeaponSettingWindowTests
{
    [Fact]
    public void LoadSpecialWeaponStateString()
    {
        using var s = new RegistryScene();
        // Values match rows by position. The null row uses up its value 3 without being written,
        // so the 4 still lands on row 2.
        s.Tables.m_SWT = [new SpecialWeaponTable(), null, new SpecialWeaponTable()];
        s.Window<SpecialWeaponSettingWindow>().LoadSpecialWeaponStateString("2,3,4");
        Assert.Equal(2, s.Tables.m_SWT[0]!.m_CurCnt);
        Assert.Equal(4, s.Tables.m_SWT[2]!.m_CurCnt);
    }

    [Fact]
    public void ClickSpecialWeaponSettingBtn()
    {
        using var s = new RegistryScene();
        var window = s.Window<SpecialWeaponSettingWindow>();
        var weapon = new SpecialWeaponTable();
        // Weapon 4 is carried, so the click returns without remembering the new one. Index -1
        // means no weapon, and then the same click goes through.
        window.m_TargetCharInvenData = new CharInvenData { m_SpecialWeaponIndex = 4 };
        window.ClickSpecialWeaponSettingBtn(weapon);
        Assert.Null(window.m_LastSettingSpecialWeaponTable);
        window.m_TargetCharInvenData.m_SpecialWeaponIndex = -1;
        window.ClickSpecialWeaponSettingBtn(weapon);
        Assert.Same(weapon, window.m_LastSettingSpecialWeaponTable);
    }
}
