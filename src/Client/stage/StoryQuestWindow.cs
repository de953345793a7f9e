namespace Client;

/// <summary>The story quest window with its quest rewards.</summary>
public class StoryQuestWindow : GameWindow
{
    protected override int MainPanelID => 7800;
}
