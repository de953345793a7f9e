/*
 * Checks that the comma list sets each row's taken flag by position.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Social.Rewards;

using Client.Data;
using Client.Social.Rewards;

/// <summary>LevelBonusWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class LevelBonusWindowTests
{
    [Fact]
    public void GetLevelBonusStateString()
    {
        using var s = new RegistryScene();
        s.Tables.m_LVB = [new LevelBonusTable(), new LevelBonusTable { m_AlreadyGet = true }, new LevelBonusTable()];
        s.Window<LevelBonusWindow>().GetLevelBonusStateString("1,0,1");
        // The middle row started as taken, so the list's 0 has to clear a flag as well as its 1
        // set one.
        Assert.Equal([true, false, true], s.Tables.m_LVB.Select(r => r!.m_AlreadyGet));
    }
}
