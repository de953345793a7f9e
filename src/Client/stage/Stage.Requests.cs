using System.Collections;
using Platform.Logging;

namespace Client.Stage;

using Client.Data;
using Client.Net;

// The room's requests: the campaign start and its reply, the start and end routine of each battle kind, the
// once-a-second damage reports of the shared-boss kinds and the time limit.
public partial class Stage
{
    /// <summary>The time limit of a timed battle, seconds.</summary>
    public const float TimeAttackSeconds = 60f;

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
        => StartReply.Handle(_Result, () =>
        {
            foreach (var row in ReplyReader.ReadAll(_text, ReadStartRow))
            {
                ApplyStartRow(row);
            }
        });

    /// <summary>The room's frame step, every frame whatever the room routine waits for.</summary>
    public void FrameStep()
    {
        var kind = Kind;
        if (!kind.ReportsAfterTimeLimit)
        {
            ReportDamage(kind);
        }

        UpdateTimeAttack();
        if (kind.ReportsAfterTimeLimit)
        {
            ReportDamage(kind);
        }
    }

    /// <summary>The shared boss's damage report of the running kind, once a second while the battle runs.</summary>
    public void ReportDamage() => ReportDamage(Kind);

    /// <summary>The time limit of the timed kinds: at 0 the battle is lost.</summary>
    public void UpdateTimeAttack()
    {
        if (m_RoomState != GAMEROOMSTATE.PLAYING || !(Kind.TimeLimit > 0f))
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
            throw new ReplyFormatException("Reply row " + i + " column 3 is not a list of integers.");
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

    private void ReportDamage(BattleKind kind)
    {
        if (kind.DamageReport is not { } report || m_RoomState != GAMEROOMSTATE.PLAYING)
        {
            return;
        }

        m_ChatUpdateLeftTime -= Engine.Time.DeltaTime;
        if (m_ChatUpdateLeftTime < 0f)
        {
            m_ChatUpdateLeftTime = 1f;
            StartRequest(report(), kind.Type + " damage report");
        }
    }

    /// <summary>The campaign's opening: its groups reset, then "startstage" (the room zeroes the record first).</summary>
    internal IEnumerator StartCampaignStage()
    {
        Main.m_BattleManager?.ResetGroupInfo();
        return REQ_StartStage();
    }

    /// <summary>The opening request the room itself sends or starts in READY, or null for none.</summary>
    private IEnumerator? OpeningRequest() => Kind.Opening?.Invoke(this);

    /// <summary>The battle kind's end request, or null where the kind sends none.</summary>
    private IEnumerator? EndRequest() => Kind.End?.Invoke();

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
