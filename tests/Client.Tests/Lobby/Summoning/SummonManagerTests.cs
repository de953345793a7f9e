/*
 * Checks how SummonManager takes over the server's summon state: a stone index starts the
 * countdown state, and -1 means that no summon is running.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Lobby.Summoning;

using Client.Battle;
using Client.Data;
using Client.Lobby;
using Client.Lobby.Summoning;
using Client.Stage;

/// <summary>SummonManager's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class SummonManagerTests
{
    [Fact]
    public void InitServerData()
    {
        using var s = new RegistryScene();
        s.Tables.m_SUT = [new SummonStoneTable { m_iIndex = 2, m_SummonTimeSecond = 600 }];
        var summon = s.Add<SummonManager>();
        // Cleared first, so the true seen after the second call must come from that call.
        summon.m_StateActionOnce = false;
        summon.InitServerData(-1, 100);
        Assert.Equal((SummonState.None, false, -1), (summon.m_SummonState, summon.m_StateActionOnce, summon.m_CurSummonStoneGrade));
        // The table has a single row, so 2 is matched against m_iIndex and is not a position in
        // the array.
        summon.InitServerData(2, 100);
        Assert.Equal((SummonState.Summoning, true, 600, 100d), (summon.m_SummonState, summon.m_StateActionOnce, summon.m_NeedSummonSecond, summon.m_SummonStartTime));
    }
}
