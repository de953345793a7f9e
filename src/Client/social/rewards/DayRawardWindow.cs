using Platform.Logging;
using Platform.SceneDescription;

namespace Client.Social.Rewards;

using Client.Ui;

/// <summary>The daily login rewards: ten day cells, the days before today's stamped and today's stamped with a flourish.</summary>
[Button(4101, nameof(CloseWindow))]
public class DayRawardWindow : GameWindow
{
    public const int SlotCount = 10;

    /// <summary>Today's reward; the ones before it are received.</summary>
    public int m_TodayIndex = -1;

    [Widget(4110)]
    public DayRewardSlot?[] m_SlotList = new DayRewardSlot?[SlotCount];

    public override bool ClosedAtBattleEntry => true;

    protected override int MainPanelID => 4100;

    /// <summary>Opens on today's reward: the rewards before <paramref name="index"/> are received, the one at it is today's.</summary>
    public void OpenWindow(int index)
    {
        m_TodayIndex = index;
        var rows = Main.m_GameTableManager?.m_DRT ?? [];
        if (rows.Length > SlotCount)
        {
            Log.Warning("Day rewards: the table has " + rows.Length + " rows for " + SlotCount + " cells; the rest are not drawn.");
        }

        for (var i = 0; i < rows.Length && i < SlotCount; i++)
        {
            if (rows[i] is { } row)
            {
                m_SlotList[i]?.SetData(row, index);
            }
        }

        ShowWindow();
    }
}
