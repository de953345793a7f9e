/*
 * Checks, with no sign-in or server, how a saved list of rune counts is laid over the rune table
 * by position.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Items.RuneCraft;

using Client.Battle;
using Client.Data;
using Client.Items;
using Client.Items.RuneCraft;
using Client.Lobby;

/// <summary>RuneMakeWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class RuneMakeWindowMethodTests
{
    [Fact]
    public void LoadRuneStateString()
    {
        using var s = new RegistryScene();
        s.Tables.m_RNT = [new RuneTable { m_CurCnt = 1 }, new RuneTable { m_CurCnt = 1 }, new RuneTable { m_CurCnt = 1 }];
        // Two values meet three rows, so the last row keeps its 1 instead of falling to 0.
        s.Window<RuneMakeWindow>().LoadRuneStateString("5,6");
        Assert.Equal([5, 6, 1], s.Tables.m_RNT.Select(r => r!.m_CurCnt));
    }
}
