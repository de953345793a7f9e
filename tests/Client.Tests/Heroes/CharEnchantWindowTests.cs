/*
 * Checks that closing the enchant window empties the figure holder of its before slot; widget 2930
 * is set up with one child figure first, because the window must already hold it as
 * m_BeforeCharSlot once created.
 */
namespace Client.Tests.Heroes;

using Client.Data;
using Client.Heroes;
using Client.Lobby;
using Client.Stage;
using Client.Ui;

/// <summary>CharEnchantWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class CharEnchantWindowTests
{
    [Fact]
    public void CloseWindow()
    {
        using var s = new RegistryScene();
        var before = s.Widget<BeforeChar>(2930);
        var holder = s.Engine.Scene.CreateObject("figure holder");
        s.Engine.Scene.CreateObject("figure", holder);
        before.m_InGUICharSortingController = holder.AddComponent<InGUICharSortingController>();
        var window = s.Window<CharEnchantWindow>();
        Assert.Same(before, window.m_BeforeCharSlot);
        window.CloseWindow();
        Assert.Equal(0, holder.ChildCount);
    }
}
