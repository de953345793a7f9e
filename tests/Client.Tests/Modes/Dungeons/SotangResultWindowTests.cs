/*
 * Checks that closing the sweep result hides it and leaves the equipment window as it was, closed
 * the first time and open the second.
 */
namespace Client.Tests.Modes.Dungeons;

using Client.Data;
using Client.Items;
using Client.Items.Equipment;
using Client.Modes.Dungeons;
using Client.Stage;

/// <summary>SotangResultWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class SotangResultWindowTests
{
    [Fact]
    public void CloseWindow()
    {
        using var s = new RegistryScene();
        var equip = Main.m_EquipWindow = s.Window<EquipWindow>();
        var result = s.Window<SotangResultWindow>();
        result.m_isVisible = true;
        result.CloseWindow();
        Assert.False(result.m_isVisible);
        Assert.False(equip.m_isVisible);

        equip.OpenWindow();
        // Visibility is set directly, so CloseWindow is tested without filling a result first.
        result.m_isVisible = true;
        result.CloseWindow();
        Assert.True(equip.m_isVisible);
    }
}
