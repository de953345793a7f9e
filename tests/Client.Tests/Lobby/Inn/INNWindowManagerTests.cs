/*
 * Checks that the inn's change check leaves m_isChangeData false, whether the flag was clear or
 * set before the call.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Lobby.Inn;

using Client.Battle;
using Client.Data;
using Client.Lobby;
using Client.Lobby.Inn;
using Client.Stage;

/// <summary>INNWindowManager's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class INNWindowManagerTests
{
    [Fact]
    public void IsChangeCharExistChange()
    {
        using var s = new RegistryScene();
        var inn = s.Add<INNWindowManager>();
        inn.isChangeCharExistChange();
        Assert.False(inn.m_isChangeData);
        // Set by hand, so the false below can come just from the call clearing it.
        inn.m_isChangeData = true;
        inn.isChangeCharExistChange();
        Assert.False(inn.m_isChangeData);
    }
}
