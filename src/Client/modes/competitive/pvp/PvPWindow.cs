using System.Collections;
using System.Globalization;
using Platform.SceneDescription;
using Platform.Time;
using Platform.Ui;

namespace Client.Modes.Competitive.Pvp;

using Client.Core;
using Client.Data;
using Client.Net;
using Client.Social.Friends;
using Client.Ui;

/// <summary>
/// The PvP seats: nine seats held by other players (or the player), the player's own card and the attack
/// cool-down. The cool-down counts on the monotonic clock from the server's elapsed time; 0 keeps it still.
/// When the cool-down ends while the window shows, the seats are asked for again.
/// </summary>
[Button(3801, nameof(CloseWindow))]
[Button(3804, nameof(ClickResetAttackTime))]
public class PvPWindow : HubModeWindow
{
    public const int AttackCoolTime = 1800;
    public const int WaitText = 188;
    public const int ResetDoneText = 189;
    public const int ResetQuestionText = 291;
    public const int ResetPrice = 100;
    public const int ReadyText = 20428;
    public const int ReadyLowLevelText = 20429;
    public const int ReadyTextLevel = 26;

    /// <summary>What a bought reset leaves: the cool-down is over.</summary>
    public const double ResetElapsed = 99999;

    /// <summary>Seconds since the last PvP battle started; 0 keeps the clock still.</summary>
    public double m_LastPvPElapsedTime;
    public DateTime m_LastCheckTime;

    /// <summary>The monotonic clock's reading taken with <see cref="m_LastCheckTime"/>; elapsed time is counted from it, so a device clock set back or forward changes nothing.</summary>
    public ClockReading m_LastCheckReading;

    public int m_AttackCoolTime = AttackCoolTime;

    /// <summary>Seconds to the next redraw of the cool-down label.</summary>
    private readonly SecondTicker _labelTick = new();

    // What the label last said: ready or counting down; the seats are asked again when it turns ready.
    private bool _labelReady;

    /// <summary>The nine seats; seat i is widget 3820 + i.</summary>
    [Widget(3820)]
    public NewPVPCharSlot?[] m_NewPVPCharSlot = new NewPVPCharSlot?[PvPSeatRow.Seats];

    [Widget(3803)]
    public NewPVPCharSlot? m_PvPMyCharSlot;

    [Widget(3802)]
    public Label? m_LeftAttackCoolTimeLabel;

    [Widget(3804)]
    public Platform.Scene.SceneObject? m_ResetAttackTimeBtnObj;

    protected override int MainPanelID => 3800;

    protected override TutorialType? Tutorial => TutorialType.PVP;

    protected override IEnumerable<GameWindow?> OpenedOver => [Main.m_ChangePvPMessageWindow];

    /// <summary>The cool-down label's text for <paramref name="elapsed"/> seconds since the last start, at a level.</summary>
    public static string CoolDownText(double elapsed, int level)
    {
        if (elapsed >= AttackCoolTime)
        {
            return ErrorList.GetErrorText(level >= ReadyTextLevel ? ReadyText : ReadyLowLevelText);
        }

        var s = (int)(AttackCoolTime - elapsed);
        return string.Format(CultureInfo.InvariantCulture, "{0:00} : {1:00}", (s / 60) - (s / 3600 * 60), s % 60);
    }

    public override void OpenWindow()
    {
        AdvanceClock();
        _labelReady = m_LastPvPElapsedTime >= m_AttackCoolTime;
        StartRoutine(nameof(Req_Info));
        ShowMyMasterChar();
        base.OpenWindow();
    }

    public void UpdateWindow() => ShowMyMasterChar();

    /// <summary>True when one of the seats is the player's own.</summary>
    public bool m_FindMyID()
    {
        var me = Main.m_UserData?.m_UserInfo.m_ID;
        return !string.IsNullOrEmpty(me) && Array.Exists(m_NewPVPCharSlot, s => s?.m_UserData?.m_UserID == me);
    }

    /// <summary>The party window's enter: within 1800 s of the last start the player is told to wait.</summary>
    public void ClickEnterBattle(NewPVPCharSlot? _NewPvPCharSlot)
    {
        AdvanceClock();
        if (m_LastPvPElapsedTime < m_AttackCoolTime)
        {
            FloatingNotice.PostText(WaitText);
            return;
        }

        if (_NewPvPCharSlot?.m_UserData is not null)
        {
            Main.m_PVPManager?.SetEnemyInfo(_NewPvPCharSlot);
        }
    }

    public void ClickResetAttackTime() =>
        Main.m_MessageBoxManager?.Add_Message(GameMessageType.PvPAttackReset, FloatingNotice.Text(ResetQuestionText, ResetPrice));

    public IEnumerator Req_Info()
    {
        yield return REQ_getpvpchairlist();
    }

    public IEnumerator REQ_getpvpchairlist() => RequestRoad.Run(RequestRoad.Create("getpvpchairlist"), RequestPolicy.Waiting);

    /// <summary>Ends the attack cool-down for jewels: posts "resetpvpattacktime" and ends once its reply is handled.</summary>
    public IEnumerator REQ_resetpvpattacktime() => RequestRoad.Run(RequestRoad.Create("resetpvpattacktime"), RequestPolicy.Waiting);

    /// <summary>Each row fills its seat's card (rows in any order); then the challenge buttons follow whether the player holds a seat.</summary>
    public string RES_getpvpchairlist(string _Result, string _Payload)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        foreach (var row in PvPSeatRow.ReadAll(_Payload))
        {
            m_NewPVPCharSlot[row.Seat]?.SetData(row.Holder, row.Master);
        }

        var holding = m_FindMyID();
        foreach (var seat in m_NewPVPCharSlot)
        {
            // A card no row has filled has no holder to fight.
            seat?.m_ChangeBtn?.SetActive(!holding && seat.m_UserData is not null);
        }

        return _Result;
    }

    public string RES_resetpvpattacktime(string _Result, string _Payload)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        foreach (var jewels in ReplyReader.ReadAll(_Payload, static (r, i) => r.Long(i, 1)))
        {
            Main.m_UserData?.m_JewelController.SetValue(jewels);
            SetElapsed(ResetElapsed);
            FloatingNotice.PostText(ResetDoneText);
        }

        return _Result;
    }

    /// <summary>Restarts the clock from <paramref name="seconds"/> now.</summary>
    public void SetElapsed(double seconds)
    {
        m_LastPvPElapsedTime = seconds;
        m_LastCheckTime = Engine.Clock.LocalNow;
        m_LastCheckReading = ClockReading.Of(Engine.Clock);
    }

    /// <summary>The player's own card: the account's name, clan, rating and representative hero.</summary>
    public void ShowMyMasterChar()
    {
        if (Main.m_UserData is not { } user || m_PvPMyCharSlot is null)
        {
            return;
        }

        var info = user.m_UserInfo;
        var me = new FriendData
        {
            m_UserID = info.m_ID ?? string.Empty,
            m_UserName = info.m_NickName,
            m_ClanLevel = user.m_MyClanData.m_ClanLevel,
            m_ClanName = user.m_MyClanData.m_ClanName ?? string.Empty,
            m_MaxBattleRating = info.m_BattleRating,
        };
        var hero = new CharInvenData
        {
            m_CurExp = (int)info.m_Exp,
            m_CharIndex = info.m_CurExpCharTableIndex,
            pCHT = Main.m_GameTableManager?.Find_CHT_Table(info.m_CurExpCharTableIndex),
        };
        m_PvPMyCharSlot.SetData(me, hero);
    }

    public void UpdateLeftTimeLabel() => OptionalWidgets.SetText(m_LeftAttackCoolTimeLabel, CoolDownText(m_LastPvPElapsedTime, 0));

    protected override void OnInitGUI()
    {
        for (var i = 0; i < m_NewPVPCharSlot.Length; i++)
        {
            m_NewPVPCharSlot[i]?.m_iSlotIndex = i;
        }
    }

    protected override void OnFrame()
    {
        if (m_LastPvPElapsedTime == 0)
        {
            return;
        }

        AdvanceClock();
        if (!_labelTick.Due(Engine.Time.DeltaTime))
        {
            return;
        }

        var ready = m_LastPvPElapsedTime >= m_AttackCoolTime;
        var level = Main.m_CharacterManager?.GetLevel((int)(Main.m_UserData?.m_UserInfo.m_Exp ?? 0)) ?? 0;
        OptionalWidgets.SetText(m_LeftAttackCoolTimeLabel, CoolDownText(m_LastPvPElapsedTime, level));
        m_ResetAttackTimeBtnObj?.SetActive(!ready);

        // The cool-down over (or bought off), the seat held since the last win may be taken back: the seats are
        // drawn again as the opening draws them, so they agree with the label.
        if (ready && !_labelReady && m_isVisible)
        {
            StartRoutine(nameof(Req_Info));
        }

        _labelReady = ready;
    }

    // The monotonic time since the last reading counts; a still clock (0) stays still.
    private void AdvanceClock()
    {
        if (m_LastPvPElapsedTime == 0)
        {
            return;
        }

        m_LastPvPElapsedTime += m_LastCheckReading.SecondsSince(Engine.Clock);
        m_LastCheckTime = Engine.Clock.LocalNow;
        m_LastCheckReading = ClockReading.Of(Engine.Clock);
    }
}
