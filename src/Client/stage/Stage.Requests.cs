using System.Collections;
using Platform.Logging;

namespace Client.Stage;

using Client.Core;
using Client.Data;
using Client.Items;
using Client.Modes.Dungeons;
using Client.Net;
using Client.Ui;

// The room's requests: the campaign start and its reply, the start and end routine of each battle kind, the
// once-a-second damage reports of the shared-boss kinds and the time limit.
public partial class Stage
{
    /// <summary>The time limit of a timed battle, seconds.</summary>
    public const float TimeAttackSeconds = 60f;
    public const float InfinityTimeAttackSeconds = 180f;

    /// <summary>The campaign stage's start request; a reply later than 10 s of game time is given up and the battle goes on.</summary>
    public IEnumerator REQ_StartStage() =>
        RequestRoad.Run(RequestLayer.Main, "startstage", () =>
        {
            var row = GetCurStageTable();
            return RequestRoad.Create("startstage")
                .Add("StageIndex", row.m_Floor)
                .StageStartCnt()
                .MyLevel()
                .Add("MonsterLevel", row.m_iMonsterLevel)
                .Add("WMTIndex", row.m_Floor / 10)
                .PetIndex()
                .Add("isEliteDungeon", m_isEliteDungeon)
                .Add("isEliteNormalDungeon", m_isEliteNormalDungeon)
                .CurSelectedChar();
        }, RequestPolicy.TimeOut);

    /// <summary>
    /// Reply of "startstage": "1" stores the server's record of the battle (rows read whole first, so a bad row
    /// changes nothing); "2" goes back to the lobby with text 128; "0" shows an empty notice.
    /// </summary>
    public string RES_StartStage(string _Result, string _text)
    {
        switch (_Result)
        {
            case "1":
                foreach (var row in ItemReply.ReadAll(_text, ReadStartRow))
                {
                    ApplyStartRow(row);
                }

                break;
            case "2":
                Main.m_Lobby?.SetState(LOBBYSTATE.LOBBY);
                FloatingNotice.PostText(128);
                break;
            case "0":
                FloatingNotice.Post(string.Empty);
                break;
        }

        return _Result;
    }

    /// <summary>The room's frame step, every frame whatever the room routine waits for.</summary>
    public void FrameStep()
    {
        ReportAzitDamage();
        ReportGuildBossDamage();
        ReportServerBattleDamage();
        ReportServer5WinBattleDamage();
        ReportPrivateAzitDamage();
        UpdateTimeAttack();
        ReportWorldBossDamage();
    }

    public void ReportAzitDamage() => ReportDamage(StageType.Azit, () => Main.m_AzitInfoWindow?.REQ_reportreducehp());

    public void ReportGuildBossDamage() => ReportDamage(StageType.GuildBoss, () => Main.m_GuildBossWindow?.REQ_reportreducehp());

    public void ReportServerBattleDamage() => ReportDamage(StageType.ServerBattle, () => Main.m_ServerBattleInfoWindow?.REQ_reportreducehp());

    public void ReportServer5WinBattleDamage() => ReportDamage(StageType.Server5WinBattle, () => Main.m_Server5WinBattleInfoWindow?.REQ_reportreducehp());

    public void ReportPrivateAzitDamage() => ReportDamage(StageType.PrivateAzit, () => Main.m_PrivateAzitInfoWindow?.REQ_reportreducehp());

    public void ReportWorldBossDamage() => ReportDamage(StageType.WorldBoss, () => Main.m_WorldBossWindow?.REQ_reportreducehp());

    /// <summary>The time limit of the timed kinds: at 0 the battle is lost.</summary>
    public void UpdateTimeAttack()
    {
        if (m_RoomState != GAMEROOMSTATE.PLAYING || !HasTimeLimit())
        {
            return;
        }

        m_fLeftTimeAttack -= Engine.Time.DeltaTime;
        if (m_fLeftTimeAttack < 0f)
        {
            m_fLeftTimeAttack = 0f;
            m_StateLoop = false;
            m_RoomState = GAMEROOMSTATE.GAMEOVER;
        }

        Main.m_StageWindowManager?.UpdateTimeAttack(m_fLeftTimeAttack);
    }

    protected override void OnFrame() => FrameStep();

    private static (int StartCount, int StageIndex, int[] Drops, int Gold, int Exp, long Tickets, int BoxGauge) ReadStartRow(ReplyRows r, int i)
    {
        var drops = Array.Empty<int>();
        if (!CellParsers.TryIntList(r[i, 3].AsSpan(), out drops))
        {
            throw new FormatException("Reply row " + i + " column 3 is not a list of integers.");
        }

        return (r.Int(i, 1), r.Int(i, 2), drops, r.Int(i, 4), r.Int(i, 5), r.Long(i, 6), r.Int(i, 7));
    }

    private void ApplyStartRow((int StartCount, int StageIndex, int[] Drops, int Gold, int Exp, long Tickets, int BoxGauge) row)
    {
        m_StageType = StageType.Normal;
        if (Main.m_UserData is { } user)
        {
            user.m_UserInfo.m_StageStartCnt = row.StartCount;
            user.m_RaidTicketController.SetValue(row.Tickets);
        }

        var record = new ServerStageStartInfo
        {
            m_StageIndex = row.StageIndex,
            m_ItemDropCnt = row.Drops,
            m_DropCoinCnt = row.Gold,
            m_ExpValue = row.Exp,
        };
        Main.m_LobbyWindowManager?.SetBoxGaugeValue(row.BoxGauge);
        if (Main.m_BattleManager is { } battle)
        {
            battle.ResetGroupInfo();
            battle.SetServerStageStartInfo(record);
        }
    }

    private bool HasTimeLimit() => m_StageType switch
    {
        StageType.GuildBoss or StageType.MaxDPSBattle or StageType.AvgDPSBattle or StageType.WorldBoss or StageType.InfinityDungeon => true,
        StageType.Normal => GetCurStageTable().m_Floor != TutorialFloor,
        _ => false,
    };

    private void ReportDamage(StageType kind, Func<IEnumerator?> report)
    {
        if (m_StageType != kind || m_RoomState != GAMEROOMSTATE.PLAYING)
        {
            return;
        }

        m_ChatUpdateLeftTime -= Engine.Time.DeltaTime;
        if (m_ChatUpdateLeftTime < 0f)
        {
            m_ChatUpdateLeftTime = 1f;
            StartRequest(report(), kind + " damage report");
        }
    }

    /// <summary>The opening request the room itself sends or starts in READY, or null for none.</summary>
    private IEnumerator? OpeningRequest() => m_StageType switch
    {
        StageType.Normal when GetCurStageTable().m_Floor != TutorialFloor => REQ_StartStage(),
        StageType.PVP => Main.m_PVPManager?.REQ_StartPVP(),
        StageType.LogBridge => Main.m_LogBridgeManager?.REQ_startlogbridge(),
        StageType.DayDungeon => Main.m_DayDungeonWindow?.REQ_StartDayDungeon(),
        _ => null,
    };

    /// <summary>The battle kind's end request, or null (the tutorial battle and the test territory send none).</summary>
    private IEnumerator? EndRequest() => m_StageType switch
    {
        StageType.Normal when GetCurStageTable().m_Floor == TutorialFloor => null,
        StageType.Normal => Main.m_PHPServerLayer?.REQ_StageClear(),
        StageType.Raid => Main.m_DefenseTownWindow?.REQ_EndRaid(),
        StageType.PVP => Main.m_PVPManager?.REQ_EndPVP(),
        StageType.Azit => Main.m_AzitInfoWindow?.REQ_endazit(),
        StageType.LogBridge => Main.m_LogBridgeManager?.REQ_endlogbridge(),
        StageType.InfinityDungeon => Main.m_InfinityDungeonWindow?.REQ_EndInfinityDungeon(),
        StageType.DayDungeon => Main.m_DayDungeonWindow?.REQ_DayDungeonClear(),
        StageType.ServerBattle => Main.m_ServerBattleInfoWindow?.REQ_endazit(),
        StageType.PrivateAzit => Main.m_PrivateAzitInfoWindow?.REQ_endazit(),
        StageType.Server5WinBattle => Main.m_Server5WinBattleInfoWindow?.REQ_endazit(),
        StageType.TestTower => Main.m_TestTowerWindow?.REQ_endtesttower(),
        StageType.GuildBoss => Main.m_GuildBossWindow?.REQ_endguildboss(),
        StageType.RubyDungeon => Main.m_RubyDungeonWindow?.REQ_RubyDungeonClear(),
        StageType.MaxDPSBattle => Main.m_MaxDPSBattleWindow?.REQ_EndMaxDPSBattle(),
        StageType.AvgDPSBattle => Main.m_AvgDPSBattleWindow?.REQ_EndAvgDPSBattle(),
        StageType.WorldBoss => Main.m_WorldBossWindow?.REQ_EndWorldBoss(),
        _ => null,
    };

    /// <summary>Starts a request routine of the room; a missing mode service is logged and sends nothing.</summary>
    private Platform.Routines.Routine? StartRequest(IEnumerator? request, string what)
    {
        if (request is null)
        {
            Log.Warning("Battle room: no " + what + " was sent; its service is not running.");
            return null;
        }

        return StartRoutine(request);
    }
}
