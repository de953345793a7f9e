/*
 * Checks that CreateItemDropCntStr joins the drop counts with commas in array order, keeping
 * zeros, so that four counts give four fields, and that an empty array gives an empty string
 * instead of failing.
 */
using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Stage;

using Client.Battle;
using Client.Data;
using Client.Items;
using Client.Lobby;
using Client.Stage;

/// <summary>ServerStageStartInfo's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class ServerStageStartInfoTests
{
    [Fact]
    public void CreateItemDropCntStr()
    {
        using var scene = new RegistryScene();
        Assert.Equal("3,0,1,2", new ServerStageStartInfo { m_ItemDropCnt = [3, 0, 1, 2] }.CreateItemDropCntStr());
        Assert.Equal(string.Empty, new ServerStageStartInfo { m_ItemDropCnt = [] }.CreateItemDropCntStr());
    }
}
