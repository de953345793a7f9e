using System.Collections;
using System.Globalization;
using Platform.SceneDescription;
using Platform.Scene;
using Platform.Time;
using Platform.Ui;

namespace Client.Modes.Competitive.SideModes;

using Client.Core;
using Client.Data;
using Client.Net;
using Client.Ui;

/// <summary>
/// The ticket mine and its window: one collection is due once an interval has been mined; the server pays it out
/// in gold, password chests, raid tickets and jewels. The lobby shows the time left.
/// </summary>
[Button(6921, nameof(CloseWindow))]
public class TicketMiningManager : GameWindow
{
    public const int DueText = 20360;
    public const int TimeLeftText = 260;
    public const int CollectedText = 144;
    public const int CollectAchievement = 23;

    public readonly MineClock m_Clock = new("Ticket mine");

    private readonly PressGate _press = new();

    /// <summary>The reward of each mine level.</summary>
    [Widget(6930)]
    public Label?[] m_RewardCntLabels = new Label?[4];
    [Widget(6902)]
    public Label? m_LeftTimeLabel;
    [Widget(6921)]
    public SceneObject? m_CloseBtnObj;
    [Widget(6922)]
    public SceneObject? m_GetRewardObj;
    [Widget(5102)]
    public Label? m_LobbyLeftTimeLabel;

    protected override int MainPanelID => 6900;

    public int m_DefaultMiningTimeMin { get => m_Clock.m_DefaultMiningTimeMin; set => m_Clock.m_DefaultMiningTimeMin = value; }

    public int m_TicketMiningLevel { get => m_Clock.m_Level; set => m_Clock.m_Level = value; }

    /// <summary>Seconds mined, as the server gave them at <see cref="m_LastCheckReading"/>; the device's elapsed time is added from there.</summary>
    public double m_MiningTime { get => m_Clock.m_MiningTime; set => m_Clock.m_MiningTime = value; }

    /// <summary>The monotonic clock's reading the mining time counts on from.</summary>
    public ClockReading m_LastCheckReading { get => m_Clock.m_LastCheckReading; set => m_Clock.m_LastCheckReading = value; }

    /// <summary>A collection is due.</summary>
    public bool IsDue => m_Clock.IsRunning && m_Clock.m_MiningTime >= m_Clock.m_fMiningInterval;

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

    [Button(5103)]
    public void OpenWindow()
    {
        ShowWindow();
        m_Clock.RedrawNow();
    }

    /// <summary>The close button is hidden while a collection is due; the back key still closes.</summary>
    public override void CloseWindow() => base.CloseWindow();

    [Button(6920)]
    public void GetRewardBtn() => _press.Start(this, REQ_GetMiningTicket);

    public IEnumerator REQ_GetMiningTicket() =>
        RequestRoad.Run(RequestLayer.Main, "getminingTicket", static () =>
        {
            Main.m_AchievementListWindow?.AddAchievementCnt(CollectAchievement, 1);
            return RequestRoad.Create("getminingTicket");
        }, RequestPolicy.Waiting);

    /// <summary>"1": the mine starts over and the totals are set; then the window closes with text 144.</summary>
    public string RES_GetMiningTicket(string _Result, string _text)
    {
        if (!ReplyReader.Claimed(_Result))
        {
            return _Result;
        }

        var data = Main.m_UserData;
        foreach (var row in ReplyReader.ReadAll(_text, TicketMineRow.Read))
        {
            m_Clock.Restart(0.01, Engine.Clock);
            data?.m_GoldController.SetValue(row.Gold);
            data?.m_PasswordChestController.SetValue(row.Chests);
            data?.m_RaidTicketController.SetValue(row.Tickets);
            data?.m_JewelController.SetValue(row.Jewels);
        }

        CloseWindow();
        FloatingNotice.PostText(CollectedText);
        return _Result;
    }

    /// <summary>The labels of the time left, or of the collection due.</summary>
    public void UpdateLeftTimeLabel()
    {
        var due = IsDue;
        m_GetRewardObj?.SetActive(due);
        m_CloseBtnObj?.SetActive(!due);
        if (due)
        {
            OptionalWidgets.SetText(m_LobbyLeftTimeLabel, ErrorList.GetErrorText(DueText));
            OptionalWidgets.SetText(m_LeftTimeLabel, string.Empty);
            return;
        }

        var left = MineClock.TimeLeftText(m_Clock.m_fMiningInterval - m_Clock.m_MiningTime);
        OptionalWidgets.SetText(m_LobbyLeftTimeLabel, left);

        // The window's own text is only formatted while it is shown: the lobby's frame allocates nothing.
        if (m_isVisible)
        {
            OptionalWidgets.SetText(m_LeftTimeLabel, FloatingNotice.Text(TimeLeftText, left));
        }
    }

    protected override void OnFrame()
    {
        if (m_Clock.Step(Engine.Clock, Engine.Time.DeltaTime))
        {
            UpdateLeftTimeLabel();
        }
    }
}

/// <summary>One row of the "getminingTicket" reply.</summary>
internal sealed record TicketMineRow(long Gold, long Chests, long Tickets, long Jewels)
{
    public static TicketMineRow Read(ReplyRows r, int i) => new(r.Long(i, 1), r.Long(i, 2), r.Long(i, 3), r.Long(i, 4));
}
