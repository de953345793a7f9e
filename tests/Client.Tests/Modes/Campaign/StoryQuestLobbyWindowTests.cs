using Platform.Scene;
using Platform.Ui;

namespace Client.Tests.Modes.Campaign;

using Client.Battle;
using Client.Data;
using Client.Items;
using Client.Lobby;
using Client.Modes.Campaign;
using Client.Stage;

/// <summary>StoryQuestLobbyWindow's single steps, each on a bare registry scene of its own.</summary>
[Collection("Client")]
public sealed class StoryQuestLobbyWindowTests
{
    [Fact]
    public void SetServerLastGetSQTIndex()
    {
        using var s = new RegistryScene();
        var window = s.Window<StoryQuestLobbyWindow>();
        window.SetServerLastGetSQTIndex(17);
        Assert.Equal(17, window.m_ServerLastGetRewardSQTIndex);
    }
}
