using System.Globalization;
using Platform.SceneDescription;
using Platform.Time;
using Platform.Ui;

namespace Client.Modes.Competitive;

using Client.Data;
using Client.Ui;

/// <summary>The ticket mine and its window.</summary>
public class TicketMiningManager : GameWindow
{
    public int m_DefaultMiningTimeMin;
    public int m_TicketMiningLevel;

    /// <summary>Seconds mined, as the server gave them at <see cref="m_LastCheckReading"/>; the device's elapsed time is added from there.</summary>
    public double m_MiningTime;
    public DateTime m_LastCheckTime;

    /// <summary>The monotonic clock's reading taken with <see cref="m_LastCheckTime"/>; elapsed time is counted from it, so a device clock set back or forward changes nothing.</summary>
    public ClockReading m_LastCheckReading;

    /// <summary>The reward of each mine level.</summary>
    [Widget(6930)]
    public Label?[] m_RewardCntLabels = new Label?[4];

    protected override int MainPanelID => 6900;

    /// <summary>Label i shows reward count i of the server's list.</summary>
    public void SetServerRewardCntString(string? _ServerRewardCntString)
    {
        const string owner = "Ticket mine rewards";
        var counts = ServerStateList.ReadInts(_ServerRewardCntString, owner);
        if (counts is null)
        {
            return;
        }

        ServerStateList.CheckFits(counts.Length, m_RewardCntLabels.Length, owner);
        for (var i = 0; i < counts.Length && i < m_RewardCntLabels.Length; i++)
        {
            if (counts[i] is { } count && m_RewardCntLabels[i] is { } label)
            {
                label.Text = string.Format(CultureInfo.InvariantCulture, "{0}", count);
            }
        }
    }
}
