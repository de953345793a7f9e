/*
 * Calls init on a window whose four dials are registered as widgets 4304 to 4307, and checks what
 * it resets and how it splits the history text.
 */
using Platform.Rendering;
using Platform.Ui;

namespace Client.Tests.Modes.Competitive.SideModes;

using Client.Modes.Competitive;
using Client.Modes.Competitive.SideModes;

/// <summary>PWChestPlayWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class PWChestPlayWindowTests
{
    [Fact]
    public void Init()
    {
        using var s = new RegistryScene();
        var dials = Enumerable.Range(0, 4).Select(k => s.Widget<PasswardChestPlayingbtn>(4304 + k)).ToArray();
        var label = dials[2].m_NumLabel = s.Widget<Label>(9999);
        var window = s.Window<PWChestPlayWindow>();
        // Set beforehand, so that the false below proves a reset.
        window.m_Clear = true;
        window.init(3, 7, "ignored^1,2,3,4,2,0,1,2^5,6,7,8,0,0,0,0");
        Assert.Equal((3, 7, false), (window.m_LeftTryCnt, window.m_MaxTryCnt, window.m_Clear));
        Assert.Equal(["1,2,3,4,2,0,1,2", "5,6,7,8,0,0,0,0"], window.m_PlayResultList);
        // Dials start at their own index, not at the last row's digits.
        Assert.Equal([0, 1, 2, 3], dials.Select(d => d.m_CurNum));
        Assert.Equal(("2", Color.White), (label.Text, label.Color));
    }
}
