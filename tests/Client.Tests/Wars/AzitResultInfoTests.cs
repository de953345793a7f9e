namespace Client.Tests.Wars;

using Client.Data;
using Client.Lobby;
using Client.Stage;
using Client.Wars;

/// <summary>AzitResultInfo's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class AzitResultInfoTests
{
    [Fact]
    public void Defaults()
    {
        using var scene = new RegistryScene();
        var info = new AzitResultInfo();
        Assert.Equal((0d, 0d, 0, 0, 0d), (info.iLeftHP, info.iMaxHP, info.iAttackAzitIndex, info.iIsMyConqure, info.iAttackPoint));
    }
}
