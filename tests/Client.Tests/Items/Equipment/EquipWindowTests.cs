/*
 * Checks two EquipWindow steps by their effect on other windows, which it reaches through Main's
 * static fields. Each test therefore assigns those fields inside its own RegistryScene before
 * making the call.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Items.Equipment;

using Client.Battle;
using Client.Data;
using Client.Heroes;
using Client.Items;
using Client.Items.Equipment;
using Client.Lobby;

/// <summary>EquipWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class EquipWindowTests
{
    [Fact]
    public void CloseWindow()
    {
        using var s = new RegistryScene();
        var dress = Main.m_DressMakingWindow = s.Window<DressMakingWindow>();
        var slot = Main.m_EquipSlotWindow = s.Window<EquipSlotWindow>();
        // Both windows start visible; the assertion uses "or", so one left open is enough to fail
        // the test.
        dress.m_isVisible = slot.m_isVisible = true;
        s.Window<EquipWindow>().CloseWindow();
        Assert.False(dress.m_isVisible || slot.m_isVisible);
    }

    [Fact]
    public void UpdateWindow()
    {
        using var s = new RegistryScene();
        Main.m_SkillLevelUpWindow = s.Add<SkillLevelUpWindow>();
        Main.m_SkillLevelUpWindow.m_isVisible = true;
        s.Add<EquipWindow>().UpdateWindow();
        Assert.False(Main.m_SkillLevelUpWindow.m_isVisible);
    }
}
