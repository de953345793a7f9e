namespace Client;

/// <summary>The daily quests.</summary>
public class QuestWindow : GameWindow
{
    protected override int MainPanelID => 13400;

    /// <summary>Opens the window.</summary>
    public void OpenWindow() => ShowWindow();
}
