/*
 * Checks that opening the result window after a cleared stage copies the server's experience and
 * coins into the client's battle record. The battle manager must be registered on Main first,
 * because the window takes both records from there. The client's two figures are not set here, so
 * 300 and 70 can come only from the server record.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Modes.Campaign;

using Client.Battle;
using Client.Data;
using Client.Items;
using Client.Lobby;
using Client.Modes.Campaign;
using Client.Stage;

/// <summary>StageResultWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class StageResultWindowTests
{
    [Fact]
    public void OpenWindow()
    {
        using var s = new RegistryScene();
        var battle = Main.m_BattleManager = s.Add<BattleManager>();
        battle.m_ServerStageStartInfo.m_ExpValue = 300;
        battle.m_ServerStageStartInfo.m_DropCoinCnt = 70;
        battle.m_ClientStageStartInfo.m_isClear = 1;
        var result = s.Window<StageResultWindow>();
        result.OpenWindow();
        Assert.True(result.m_isVisible);
        Assert.Equal((300, 70), (battle.m_ClientStageStartInfo.m_ExpValue, battle.m_ClientStageStartInfo.m_DropCoinCnt));
    }
}
