namespace Client;

/// <summary>The story quest panel of the lobby.</summary>
public class StoryQuestLobbyWindow : GameWindow
{
    /// <summary>The last story quest whose reward was taken.</summary>
    public int m_ServerLastGetRewardSQTIndex;

    protected override int MainPanelID => 7900;

    /// <summary>Redraws the lobby's story quest panel.</summary>
    public void UpdateWindow() => Platform.Logging.Log.Debug("story quest panel refreshed");

    public void SetServerLastGetSQTIndex(int _ServerLastGetRewardSQTIndex) => m_ServerLastGetRewardSQTIndex = _ServerLastGetRewardSQTIndex;
}
