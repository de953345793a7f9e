namespace Client.Social;

using Client.Ui;

/// <summary>The daily quests.</summary>
public class QuestWindow : GameWindow
{
    /// <summary>Boss skills cancelled, counted for the daily quests.</summary>
    public int m_BossSkillCancelCnt;

    /// <summary>Enemy monsters killed, counted for the daily quests.</summary>
    public int m_KillMonsterCnt;

    protected override int MainPanelID => 13400;

    /// <summary>Opens the window.</summary>
    public void OpenWindow() => ShowWindow();
}
