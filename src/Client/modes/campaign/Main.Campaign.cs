namespace Client;

using Client.Modes.Campaign;

// The registry entries of the campaign's screens: the world map, the stage list, the result, auto play, story quests.
// The scene generator writes each entry's temp_ beside it; start-up fills each m_ with its temp_ where a scene
// sets one (the shipped scene sets none), else with the component of its type below "Main".
public partial class Main
{
    public static StageResultWindow? m_StageResultWindow;
    public static StageListWindow? m_StageListWindow;
    public static WorldMapWindow? m_WorldMapWindow;
    public static AutoWindow? m_AutoWindow;
    public static StoryQuestLobbyWindow? m_StoryQuestLobbyWindow;
    public static StoryQuestWindow? m_StoryQuestWindow;
}
