namespace Client;

/// <summary>The story quest panel of the lobby.</summary>
public class StoryQuestLobbyWindow : GameWindow
{
    /// <summary>The last story quest whose reward was taken.</summary>
    public int m_ServerLastGetRewardSQTIndex;

    protected override int MainPanelID => 7900;

    public void SetServerLastGetSQTIndex(int _ServerLastGetRewardSQTIndex) => m_ServerLastGetRewardSQTIndex = _ServerLastGetRewardSQTIndex;
}
