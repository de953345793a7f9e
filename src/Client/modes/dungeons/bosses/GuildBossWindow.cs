using System.Collections;
using System.Globalization;
using Platform.SceneDescription;
using Platform.Ui;

namespace Client.Modes.Dungeons.Bosses;

using Client.Core;
using Client.Clan;
using Client.Data;
using Client.Net;
using Client.Stage;
using Client.Ui;
using Client.Wars;

/// <summary>
/// The guild boss window: the clan's boss and the twelve around it, the player's tries and the time until they
/// are reset, and the battle against the current boss through the party window. It owns the mode's five words;
/// the battle itself is the room's.
/// </summary>
[Button(11802, nameof(CloseWindow))]
[Button(11806, nameof(ClickAddTryCnt))]
public class GuildBossWindow : HubModeWindow
{
    public const int Icons = 13;
    public const int BattleMap = 15;
    public const int BattleGroup = 1000;
    public const int BattleLevel = 50;
    public const int TitleText = 20501;
    public const int NoClanText = 20502;
    public const int DefeatedText = 20552;
    public const int AheadText = 20553;
    public const int TriesText = 20425;
    public const int TryBoughtText = 20559;
    public const double ResetSeconds = 7200;
    public const int TryAchievement = 16;
    public const string BuyTryQuestion = "100 루비로 시도횟수를 +1 하시겠습니까?";

    // The notice of each refusal of the start and of the end.
    private static readonly Dictionary<string, int> StartRefusals = new() { ["2"] = 170, ["3"] = 171, ["4"] = NoClanText, ["5"] = 20558 };
    private static readonly Dictionary<string, int> EndRefusals = new() { ["2"] = 170, ["3"] = 173, ["4"] = 172, ["5"] = 171 };

    [Widget(11810)]
    public GuildBossIcon?[] m_AzitMapIcons = new GuildBossIcon?[Icons];

    [Widget(11803)]
    public Label? m_LeftAddResetTimeLabel;

    [Widget(11804)]
    public Label? m_TodayTryCntLabel;

    [Widget(11805)]
    public Label? m_LeftTryCntLabel;

    /// <summary>The time of the last battle message this window received; its damage reports send it. Nothing changes it from 0.</summary>
    public long m_LastMessageTime;

    public StageStateTable? m_pSST;
    public AzitResultInfo m_AzitResultInfo = new();
    public int m_AzitBattleState;
    public int m_NextAzitBattleTime;
    public int m_NextAzitBattleEndTime;
    public double m_LastGuildBossAttackCntResetTime;
    private readonly SecondTicker _labelTick = new(firstAfter: 1f);
    public float m_ShowDelayTime = BossHPReport.NoticeSpacing;

    protected override int MainPanelID => 11800;

    private static ClanData Clan => Main.m_UserData?.m_MyClanData ?? new ClanData();

    /// <summary>Without a clan the window does not open (text 20502); with one it asks for the clan's boss and shows the gold panel.</summary>
    public override void OpenWindow()
    {
        if (Clan.m_ClanIndex == -1)
        {
            FloatingNotice.PostText(NoClanText);
            return;
        }

        StartRoutine(REQ_getguildbossinfo());
        Main.m_LobbyWindowManager?.ShowGoldPanel(true);
        base.OpenWindow();
    }

    /// <summary>The 13 icons of the group that holds the clan's boss (a row missing keeps its icon as it was) and the tries left.</summary>
    public void UpdateWindow()
    {
        var k = Clan.m_iGuildBossAttackIndex;
        var first = k - (k % Icons);
        for (var i = 0; i < Icons; i++)
        {
            if (m_AzitMapIcons[i] is { } icon && Main.m_GameTableManager?.Find_GBT_Table(first + i) is { } row)
            {
                icon.m_pGBT = row;
                icon.UpdateWindow();
            }
        }

        OptionalWidgets.SetText(m_LeftTryCntLabel, FloatingNotice.Text(TriesText, Main.m_UserData?.m_iLeftGuildBossAttackCnt ?? 0));
    }

    /// <summary>The time left until the tries are reset, 7200 s after the last reset the server told.</summary>
    public void UpdateLeftAddResetTimeLabel() =>
        OptionalWidgets.SetText(m_LeftAddResetTimeLabel, CountdownText.Of(m_LastGuildBossAttackCntResetTime + ResetSeconds - Main.m_ServerTime));

    public void ClickAddTryCnt() => Main.m_MessageBoxManager?.Add_Message(GameMessageType.AddGuildBossTryCnt, BuyTryQuestion);

    /// <summary>The party window for the current boss.</summary>
    public void ClickAttackBtn(GuildBossIcon? _pGuildBossIcon) =>
        Main.m_DeckWindowManager?.OpenWindow(BattleRow(), ErrorList.GetErrorText(TitleText), StageType.GuildBoss, 0);

    /// <summary>The room of the battle: map 15, monster group 1000 ending in the boss, level 50.</summary>
    public void OpenGuildBossStage()
    {
        if (Main.m_Stage is not { } stage)
        {
            return;
        }

        stage.m_StageType = StageType.GuildBoss;
        m_pSST = BattleRow();
        stage.m_CurSST = m_pSST;
        stage.OpenStage(m_pSST);
        Main.m_PvPWindow?.CloseWindow();
    }

    public IEnumerator REQ_getguildbossinfo() =>
        RequestRoad.Run("getguildbossinfo", static m => m.ClanIndex(), RequestPolicy.Waiting);

    /// <summary>The clan's boss, its hit points, the tries left and the time of their last reset.</summary>
    public string RES_getguildbossinfo(string _Result, string _Payload)
    {
        if (ReplyReader.TryReadFirst(_Result, _Payload, GuildBossInfo.Read, out var info))
        {
            m_AzitBattleState = info.State;
            m_NextAzitBattleTime = info.Start;
            m_NextAzitBattleEndTime = info.End;
            var clan = Clan;
            clan.m_iGuildBossAttackIndex = info.Index;
            clan.m_CurGuildBossLeftHP = info.LeftHP;
            clan.m_CurGuildBossMaxHP = info.MaxHP;
            Main.m_UserData?.m_iLeftGuildBossAttackCnt = info.Tries;
            m_LastGuildBossAttackCntResetTime = info.ResetTime;
            UpdateWindow();
        }

        return _Result;
    }

    /// <summary>Starts a guild boss battle of the clan: posts "startguildboss" and ends once its reply is handled.</summary>
    public IEnumerator REQ_startguildboss(int _ClanIndex) =>
        BattleRequest.Run("startguildboss", m => m.StageStartCnt().Add("ClanIndex", _ClanIndex));

    /// <summary>"1" opens the battle with the boss's hit points, the tries left and the medals; a refusal keeps the party window.</summary>
    public string RES_startguildboss(string _Result, string _Payload)
    {
        if (_Result != "1")
        {
            Refuse(_Result, StartRefusals);
            return _Result;
        }

        // The tries and medals are applied with the shared columns, so a damaged row changes neither.
        var hp = ReplyReader.ReadAll(_Payload, static (r, i) => r.Double(i, 3));
        ModeCycle.Start(_Result, _Payload, new ModeStartStep(StageType.GuildBoss, OpenBattle, this)
        {
            BossMaxHP = hp.Count > 0 ? hp[^1] : null,
            ReadRow = static (rows, i) =>
            {
                var tries = rows.Int(i, 2);
                var medals = rows.Long(i, 4);
                return () =>
                {
                    if (Main.m_UserData is { } user)
                    {
                        user.m_iLeftGuildBossAttackCnt = tries;
                        user.m_MedalController.SetValue(medals);
                    }
                };
            },
        });
        return _Result;
    }

    /// <summary>The battle's end: the achievement counts a try, then the damage and the boss's hit points go to the server.</summary>
    public IEnumerator REQ_endguildboss()
    {
        Main.m_AchievementListWindow?.AddAchievementCnt(TryAchievement, 1);
        yield return BattleRequest.Run("endguildboss", m => m.StageStartCnt().ClanIndex().AttackPoint().Add("CurBossHP", BossLeftHP()));
    }

    /// <summary>
    /// "1" fills the result from the server; any other code tells its text (the five known ones also count the
    /// start) and fills it from the battle, so the player always leaves the room through the result window.
    /// </summary>
    public string RES_endguildboss(string _Result, string _Payload)
    {
        if (_Result == "1")
        {
            foreach (var row in ReplyReader.ReadAll(_Payload, GuildBossEndRow.Read))
            {
                Main.m_UserData?.m_UserInfo.m_StageStartCnt = row.StageStartCnt;
                row.Fill(m_AzitResultInfo);
                FloatingNotice.Post(row.Conquered == 1 ? ErrorList.GetErrorText(177) : FloatingNotice.Text(178, row.LeftHP.ToString(CultureInfo.InvariantCulture)));
                Main.m_GuildBossResultWindow?.OpenWindow(m_AzitResultInfo);
            }

            return _Result;
        }

        if (Refuse(_Result, EndRefusals) && Main.m_UserData is { } user)
        {
            user.m_UserInfo.m_StageStartCnt++;
        }

        var boss = Main.m_BattleManager?.m_GuildBossBattleBoss;
        var fallback = RecordBossHP();
        m_AzitResultInfo.iLeftHP = boss?.m_CharStateValue.m_CurHP ?? fallback;
        m_AzitResultInfo.iMaxHP = boss?.m_CharStateValue.m_DefaultHP ?? fallback;
        m_AzitResultInfo.iAttackAzitIndex = Clan.m_iGuildBossAttackIndex;
        m_AzitResultInfo.iIsMyConqure = 0;
        m_AzitResultInfo.iAttackPoint = Main.m_BattleManager?.m_ClientStageStartInfo.m_TotalAttackValue ?? 0d;
        Main.m_GuildBossResultWindow?.OpenWindow(m_AzitResultInfo);
        return _Result;
    }

    /// <summary>Buys another guild boss try: posts "addguildbosstrycnt" and ends once its reply is handled.</summary>
    public IEnumerator REQ_addguildbosstrycnt() => RequestRoad.Run(RequestRoad.Create("addguildbosstrycnt"), RequestPolicy.Waiting);

    public string RES_addguildbosstrycnt(string _Result, string _Payload)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        foreach (var (jewels, tries) in ReplyReader.ReadAll(_Payload, static (r, i) => (r.Long(i, 1), r.Int(i, 2))))
        {
            Main.m_UserData?.m_JewelController.SetValue(jewels);
            Main.m_UserData?.m_iLeftGuildBossAttackCnt = tries;
            UpdateWindow();
            FloatingNotice.PostText(TryBoughtText);
        }

        return _Result;
    }

    /// <summary>The clan's index from its record (the other requests send the player's).</summary>
    public IEnumerator REQ_reportreducehp() =>
        DamageReport.Run("reportreducehpguildboss", m => m.Add("ClanIndex", Clan.m_ClanIndex).LastMessageTime(m_LastMessageTime));

    public string? RES_reportreducehp(string? _Result, string? _Payload) =>
        BossHPReport.Read(_Result, _Payload, ref m_ShowDelayTime, Main.m_BattleManager?.m_GuildBossBattleBoss);

    protected override void OnInitGUI() => OptionalWidgets.SetText(m_LeftAddResetTimeLabel, string.Empty);

    /// <summary>The reset label once a second while shown.</summary>
    protected override void OnFrame()
    {
        if (_labelTick.DueWhileShown(m_isVisible, Engine.Time.DeltaTime))
        {
            UpdateLeftAddResetTimeLabel();
        }
    }

    private static StageStateTable BattleRow() => new() { m_UseMapIndex = BattleMap, m_iMGT_Index = BattleGroup, m_iMonsterLevel = BattleLevel };

    // Before its boss entered, a battle has only the start record's full hit points to tell.
    private static double RecordBossHP() => Main.m_BattleManager?.m_ServerStageStartInfo.m_RaidBossMaxHP ?? 0d;

    private static double BossLeftHP() => Main.m_BattleManager?.m_GuildBossBattleBoss?.m_CharStateValue.m_CurHP ?? RecordBossHP();

    // The notice of a known refusal (true), the empty notice for "0" (true), nothing for an unknown code.
    private static bool Refuse(string result, Dictionary<string, int> texts)
    {
        if (texts.TryGetValue(result, out var text))
        {
            FloatingNotice.PostText(text);
            return true;
        }

        return ReplyReader.NoticeOnZero(result) == "0";
    }

    private void OpenBattle()
    {
        Main.m_AzitMapWindow?.CloseWindow();
        OpenGuildBossStage();
    }
}
