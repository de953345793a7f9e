/*
 * Gives one dial an up button and checks that SetLastState with RightPlaceState, which is 2, keeps
 * number and state and disables the button, so a digit already found can't be turned.
 */
using Platform.Ui;

namespace Client.Tests.Modes.Competitive.SideModes;

using Client.Modes.Competitive;
using Client.Modes.Competitive.SideModes;

/// <summary>PasswardChestPlayingbtn's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class PasswardChestPlayingbtnTests
{
    [Fact]
    public void SetLastState()
    {
        using var s = new RegistryScene();
        var dial = s.Add<PasswardChestPlayingbtn>();
        dial.m_UpBtn = s.Widget<Button>(9001);
        dial.SetLastState(7, PasswardChestPlayingbtn.RightPlaceState);
        Assert.Equal((7, 2, false), (dial.m_CurNum, dial.m_LastState, dial.m_UpBtn.IsEnabled));
    }
}
