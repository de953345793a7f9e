using System.Collections;
using System.Globalization;
using Platform.Logging;
using Platform.SceneDescription;
using Platform.Time;
using Platform.Ui;

namespace Client.Modes.Competitive.LogBridge;

using Client.Core;
using Client.Net;
using Client.Social.Friends;
using Client.Ui;

/// <summary>
/// The log bridge: five enemy players the server deals for 3600 s, any of them attacked while attacks are left,
/// the attacks bought back for jewels and the gold collected once all five are beaten. The window counts the
/// bridge time down between replies on the monotonic clock; the battle side writes the attacks left and the
/// death flags back, and the next redraw shows them.
/// </summary>
[Button(7101, nameof(CloseWindow))]
[Button(7103, nameof(ClickRewardBtn))]
[Button(7105, nameof(ClickResetAttackCntBtn))]
public class LogbridgeWindow : HubModeWindow
{
    public const double BridgeSeconds = 3600;
    public const int MaxAttackCnt = 7;
    public const int EnemyCount = 5;
    public const int ResetPrice = 100;
    public const int TitleText = 20201;
    public const int AttackText = 20167;
    public const int BridgeOverText = 20426;

    public double m_BridgeElapsedTime;

    /// <summary>The local time of the last timer step.</summary>
    public DateTime m_LastCheckTime;

    /// <summary>The monotonic clock's reading taken with <see cref="m_LastCheckTime"/>; elapsed time is counted from it, so a device clock set back or forward changes nothing.</summary>
    public ClockReading m_LastCheckReading;

    private readonly SecondTicker _labelTick = new();
    public int m_LeftAttackCnt;
    public int m_iCurGoldReward;
    public int m_CurRanking;
    public int m_CurPoint;
    public string m_LogBridgeEnemyisDie = string.Empty;
    public string[] m_SortLogBridgeEnemyUserIDList = new string[EnemyCount];

    /// <summary>The next opening asks for the bridge.</summary>
    public bool m_ReqOnce = true;

    [Widget(7110)]
    public LogBridgeCharSlot? m_LogBridgeMyCharSlot;

    [Widget(7120)]
    public LogBridgeCharSlot?[] m_LogBridgeEnemyCharSlot = new LogBridgeCharSlot?[EnemyCount];

    [Widget(7102)]
    public Label? m_TimeLabel;

    [Widget(7103)]
    public Button? m_RewardBtn;

    [Widget(7104)]
    public Label? m_AttackCntLabel;

    [Widget(7105)]
    public Platform.Scene.SceneObject? m_ResetBtnObj;

    [Widget(7106)]
    public Label? m_GoldRewardLabel;

    [Widget(7107)]
    public Label? m_RankingLabel;

    [Widget(7108)]
    public Label? m_PointLabel;

    protected override int MainPanelID => 7100;

    protected override TutorialType? Tutorial => TutorialType.LOGBRIDGE;

    /// <summary>Asks for the bridge when due, redraws, opens the ranking beside itself, then shows the window and its tutorial talk.</summary>
    public override void OpenWindow()
    {
        StartRoutine(nameof(Req_Info));
        UpdateWindow();
        Main.m_LogbridgeSimpleRankingWindow?.OpenWindow();
        base.OpenWindow();
    }

    /// <summary>The ranking opened beside the window leaves with it, so it never stays over another tab or a battle.</summary>
    public override void CloseWindow()
    {
        base.CloseWindow();
        Main.m_LogbridgeSimpleRankingWindow?.CloseWindow();
    }

    /// <summary>The bridge is asked for when it is due: at the first opening, after the reward and while the bridge is over.</summary>
    public IEnumerator Req_Info()
    {
        if (m_BridgeElapsedTime > BridgeSeconds)
        {
            m_ReqOnce = true;
        }

        if (!m_ReqOnce)
        {
            yield break;
        }

        m_ReqOnce = false;
        foreach (var slot in m_LogBridgeEnemyCharSlot)
        {
            slot?.SceneObject.SetActive(false);
        }

        yield return StartRoutine(nameof(REQ_getlogbridgeinfo));
    }

    // The level is read once the layer is free, like every other value a request takes from the model.
    public IEnumerator REQ_getlogbridgeinfo() =>
        RequestRoad.Run(RequestLayer.Main, "getlogbridgeinfo", () => RequestRoad.Create("getlogbridgeinfo").Add("MyMaxLevel", MyMaxLevel()), RequestPolicy.Waiting);

    private static int MyMaxLevel() => Main.m_CharacterManager?.GetLevel(Main.m_UserData?.m_UserInfo.ExpAsInt32() ?? 0) ?? 1;

    public string RES_getlogbridgeinfo(string _Result, string _Payload)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        var info = LogBridgeInfo.Read(new ReplyRows(_Payload));
        m_BridgeElapsedTime = info.ElapsedTime;
        TakeClockReading();
        MakeEnemySortIndex(info.IdList);
        m_LogBridgeEnemyisDie = info.DieFlags;
        m_LeftAttackCnt = info.LeftAttackCnt;
        m_iCurGoldReward = info.GoldReward;
        m_CurRanking = info.Ranking;
        m_CurPoint = info.Point;
        SetCurDieState(m_LogBridgeEnemyisDie);
        foreach (var (user, hero) in info.Enemies)
        {
            var index = GetEnemySortIndex(user.m_UserID);
            if (index < 0)
            {
                Log.Warning("Log bridge: enemy '" + user.m_UserID + "' is not on the bridge; the row is skipped.");
                continue;
            }

            m_LogBridgeEnemyCharSlot[index]?.SetData(user, hero);
        }

        foreach (var slot in m_LogBridgeEnemyCharSlot)
        {
            slot?.SceneObject.SetActive(true);
        }

        UpdateWindow();
        return _Result;
    }

    /// <summary>Redraws everything from the fields.</summary>
    public void UpdateWindow()
    {
        ShowMyMasterChar();
        SetCurDieState(m_LogBridgeEnemyisDie);
        OptionalWidgets.SetText(m_AttackCntLabel, string.Format(CultureInfo.InvariantCulture, "{0} / {1}", m_LeftAttackCnt, MaxAttackCnt));
        m_ResetBtnObj?.SetActive(m_LeftAttackCnt < 1);
        SetRewardEnabled(isClear());
        foreach (var slot in m_LogBridgeEnemyCharSlot)
        {
            slot?.UpdateWindow();
        }

        OptionalWidgets.SetText(m_GoldRewardLabel, m_iCurGoldReward.ToString("N0", CultureInfo.InvariantCulture));
        OptionalWidgets.SetText(m_RankingLabel, OrDash(m_CurRanking));
        OptionalWidgets.SetText(m_PointLabel, OrDash(m_CurPoint));
    }

    /// <summary>All five enemies beaten.</summary>
    public bool isClear() => Array.TrueForAll(m_LogBridgeEnemyCharSlot, s => s is { m_isDie: true });

    /// <summary>The first five ids of the list, in slot order; missing ones are empty.</summary>
    public void MakeEnemySortIndex(string _Text)
    {
        var ids = (_Text ?? string.Empty).Split(',');
        if (ids.Length < EnemyCount)
        {
            Log.Warning("Log bridge: " + ids.Length + " enemy ids, not " + EnemyCount + "; the missing slots stay empty.");
        }

        for (var i = 0; i < EnemyCount; i++)
        {
            m_SortLogBridgeEnemyUserIDList[i] = i < ids.Length ? ids[i] : string.Empty;
        }
    }

    /// <summary>The slot of that enemy; -1 when none (an empty id names no slot).</summary>
    public int GetEnemySortIndex(string _UserID) =>
        string.IsNullOrEmpty(_UserID) ? -1 : Array.IndexOf(m_SortLogBridgeEnemyUserIDList, _UserID);

    /// <summary>Each enemy slot's death flag; slots the text does not reach are not beaten.</summary>
    public void SetCurDieState(string _Text)
    {
        if (string.IsNullOrEmpty(m_LogBridgeEnemyisDie))
        {
            return;
        }

        var flags = _Text.Split(',');
        for (var i = 0; i < m_LogBridgeEnemyCharSlot.Length; i++)
        {
            var beaten = i < flags.Length && int.TryParse(flags[i], NumberStyles.Integer, CultureInfo.InvariantCulture, out var flag) && flag != 0;
            m_LogBridgeEnemyCharSlot[i]?.SetDie(beaten);
        }
    }

    /// <summary>The player's own slot: the account, its clan and its master hero.</summary>
    public void ShowMyMasterChar()
    {
        if (Main.m_UserData is not { } data)
        {
            return;
        }

        var info = data.m_UserInfo;
        var me = new FriendData
        {
            m_UserID = info.m_ID ?? string.Empty,
            m_UserName = info.m_NickName,
            m_ClanLevel = data.m_MyClanData.m_ClanLevel,
            m_ClanName = data.m_MyClanData.m_ClanName ?? string.Empty,
            m_MaxBattleRating = info.m_BattleRating,
        };
        var hero = new Data.CharInvenData { m_CurExp = info.ExpAsInt32(), m_CharIndex = info.m_CurExpCharTableIndex };
        hero.pCHT = Main.m_GameTableManager?.Find_CHT_Table(hero.m_CharIndex);
        m_LogBridgeMyCharSlot?.SetData(me, hero);
    }

    /// <summary>Hands the chosen enemy to the battle side, which asks for its party.</summary>
    public void ClickEnterBattle(int _SlotIndex, FriendData _UserData) => Main.m_LogBridgeManager?.GetLogbridgeEnemyInfo(_SlotIndex, _UserData);

    /// <summary>Asks whether to buy the attacks back; the box tests the jewels again on Yes.</summary>
    public void ClickResetAttackCntBtn() =>
        Main.m_MessageBoxManager?.Add_Message(GameMessageType.LogBridgeAttackCntReset, FloatingNotice.Text(183, ResetPrice));

    /// <summary>Buys the attacks back for jewels: posts "resetlogbridgeattackcnt" and ends once its reply is handled.</summary>
    public IEnumerator REQ_resetlogbridgeattackcnt() => RequestRoad.Run(RequestRoad.Create("resetlogbridgeattackcnt"), RequestPolicy.Waiting);

    public string RES_resetlogbridgeattackcnt(string _Result, string _Payload)
    {
        foreach (var (jewels, attacks) in Rows(_Result, _Payload, static (r, i) => (r.Long(i, 1), r.Int(i, 2))))
        {
            Main.m_UserData?.m_JewelController.SetValue(jewels);
            m_LeftAttackCnt = attacks;
            UpdateWindow();
            FloatingNotice.PostText(186);
        }

        return _Result;
    }

    public void ClickRewardBtn()
    {
        if (isClear())
        {
            StartRoutine(nameof(REQ_getlogbridgereward));
        }
    }

    public IEnumerator REQ_getlogbridgereward() => RequestRoad.Run(RequestRoad.Create("getlogbridgereward"), RequestPolicy.Waiting);

    /// <summary>The gold, rank and points; the labels wait for the next redraw and the next opening asks for a new bridge. A refusal floats nothing.</summary>
    public string RES_getlogbridgereward(string _Result, string _Payload)
    {
        var rows = ReplyReader.Claimed(_Result) ? ReplyReader.ReadAll(_Payload, static (r, i) => (r.Long(i, 1), r.Int(i, 2), r.Int(i, 3))) : [];
        foreach (var (gold, rank, points) in rows)
        {
            Main.m_UserData?.m_GoldController.SetValue(gold);
            m_CurRanking = rank;
            m_CurPoint = points;
            m_ReqOnce = true;
            SetRewardEnabled(false);
        }

        return _Result;
    }

    protected override void OnInitGUI()
    {
        for (var i = 0; i < m_LogBridgeEnemyCharSlot.Length; i++)
        {
            m_LogBridgeEnemyCharSlot[i]?.m_SlotIndex = i;
        }
    }

    /// <summary>The bridge timer: the monotonic time since the last step is added, the label redrawn once a second.</summary>
    protected override void OnFrame()
    {
        if (m_BridgeElapsedTime == 0)
        {
            return;
        }

        m_BridgeElapsedTime += m_LastCheckReading.SecondsSince(Engine.Clock);
        TakeClockReading();
        if (_labelTick.Due(Engine.Time.DeltaTime))
        {
            OptionalWidgets.SetText(m_TimeLabel, TimeLeftText(m_BridgeElapsedTime));
        }
    }

    /// <summary>Text 20426 once the bridge time is up, else the minutes and seconds left.</summary>
    public static string TimeLeftText(double elapsed)
    {
        if (elapsed >= BridgeSeconds)
        {
            return ErrorList.GetErrorText(BridgeOverText);
        }

        var s = (int)(BridgeSeconds - elapsed);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", (s / 60) - (s / 3600 * 60), s % 60);
    }

    private static string OrDash(int value) => value == 0 ? StandingText.None : value.ToString(CultureInfo.InvariantCulture);

    private static List<T> Rows<T>(string result, string payload, Func<ReplyRows, int, T> read) =>
        ReplyReader.Succeeded(result) ? ReplyReader.ReadAll(payload, read) : [];

    private void TakeClockReading()
    {
        m_LastCheckTime = Engine.Time.LocalNow;
        m_LastCheckReading = ClockReading.Of(Engine.Clock);
    }

    private void SetRewardEnabled(bool enabled)
    {
        if (m_RewardBtn is { } button)
        {
            button.IsEnabled = enabled;
            CommonFuctions.ActiveSubBtnState(button);
        }
    }
}
