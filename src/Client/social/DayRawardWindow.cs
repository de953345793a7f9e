namespace Client.Social;

using Client.Ui;

/// <summary>The daily login rewards.</summary>
public class DayRawardWindow : GameWindow
{
    /// <summary>Today's reward; the ones before it are received.</summary>
    public int m_TodayIndex = -1;

    protected override int MainPanelID => 4100;

    /// <summary>Opens on today's reward: the rewards before <paramref name="index"/> are received, the one at it is today's.</summary>
    public void OpenWindow(int index)
    {
        m_TodayIndex = index;
        ShowWindow();
    }
}
