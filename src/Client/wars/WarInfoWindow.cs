using Platform.Logging;

namespace Client.Wars;

using Client.Battle;
using Client.Core;
using Client.Data;
using Client.Modes;
using Client.Net;
using Client.Stage;
using Client.Ui;

/// <summary>
/// The info window of one area of a territory or server war, opened over the war's map. It holds the battle half
/// every war kind shares: the start reply, the damage report's reply, the end request's figures and its reply with
/// the fallback result, each over the kind's own boss, texts and windows.
/// </summary>
public abstract class WarInfoWindow : GameWindow
{
    /// <summary>What the start reply's refusals show.</summary>
    protected static readonly IReadOnlyDictionary<string, int> StartRefusals =
        new Dictionary<string, int> { ["2"] = 170, ["3"] = 171, ["4"] = 172, ["5"] = 173, ["6"] = 125, ["7"] = 174 };

    /// <summary>What the end reply's known refusals show; each also counts the start as spent.</summary>
    protected static readonly IReadOnlyDictionary<string, int> EndRefusals =
        new Dictionary<string, int> { ["2"] = 170, ["3"] = 173, ["4"] = 172, ["5"] = 171 };

    /// <summary>The time of the last battle message this war's window received; its damage reports send it.</summary>
    public long m_LastMessageTime;

    /// <summary>One result record, overwritten by every end.</summary>
    public AzitResultInfo m_AzitResultInfo = new();

    /// <summary>Paces the text of the report's flag: it shows at every fourth flagged reply, across battles.</summary>
    public float m_ShowDelayTime = 3f;

    /// <summary>What the kind's end refusals show; the family's unless the kind words one of its own.</summary>
    protected virtual IReadOnlyDictionary<string, int> EndTexts => EndRefusals;

    /// <summary>The kind's shared boss of the running battle; null before it is placed.</summary>
    protected abstract Heron? WarBoss { get; }

    /// <summary>The kind's result window.</summary>
    protected abstract WarResultWindow? ResultWindow { get; }

    /// <summary>The area the fallback result names.</summary>
    protected abstract int FallbackArea { get; }

    /// <summary>Whether the kind's end reply carries the start count in column 1 (and a refused end counts the start as spent).</summary>
    protected virtual bool EndCountsStarts => true;

    /// <summary>What a conquest starts besides its text, before the notice shows (a kind's reward request).</summary>
    protected virtual void OnConquered(AzitResultInfo _Info)
    {
    }

    /// <summary>What an accepted end starts for each row, after its texts and before its result opens (a kind's end notice).</summary>
    protected virtual void OnEndAccepted()
    {
    }

    /// <summary>Also resets the world map's focus.</summary>
    public override void CloseWindow()
    {
        base.CloseWindow();
        Main.m_WorldMapWindow?.SetResetFocus();
    }

    /// <summary>The boss's HP for the end: the start record's full HP while no boss of this battle is placed.</summary>
    public static double BossHPOrFull(Heron? boss) =>
        boss?.m_CharStateValue.m_CurHP ?? Main.m_BattleManager?.m_ServerStageStartInfo.m_RaidBossMaxHP ?? 0d;

    /// <summary>The start reply: per row the kind, the count, the gold and the boss's full HP (column 3); then the battle opens.</summary>
    protected string StartReply(string _Result, string _Payload, StageType kind, Action openStage)
    {
        if (StartRefusals.TryGetValue(_Result, out var text))
        {
            FloatingNotice.PostText(text);
            return _Result;
        }

        var hp = _Result == "1" ? ReplyReader.ReadAll(_Payload, static (r, i) => r.Double(i, 3)) : [];
        ModeCycle.Start(_Result, _Payload, new ModeStartStep(kind, openStage, null)
        {
            Currency = Main.m_UserData?.m_GoldController,
            BossMaxHP = hp.Count > 0 ? hp[^1] : null,
        });
        return _Result;
    }

    /// <summary>A fresh start record of <paramref name="bossMaxHP"/> for the battle about to open, with no boss of it placed yet.</summary>
    protected static void ReadyBattle(double bossMaxHP)
    {
        if (Main.m_BattleManager is { } battle)
        {
            battle.SetServerStageStartInfo(ModeCycle.NewStartRecord(bossMaxHP));
            battle.ResetGroupInfo();
        }
    }

    /// <summary>The report's reply: the boss's HP only falls to the server's value; the flag paces text 171.</summary>
    protected string ReportReply(string _Result, string _Payload)
    {
        if (!ReplyReader.Succeeded(_Result))
        {
            return _Result;
        }

        foreach (var (left, flag) in ReplyReader.ReadAll(_Payload, static (r, i) => (r.Double(i, 1), r.Double(i, 2))))
        {
            if (flag == 1d)
            {
                m_ShowDelayTime -= 1f;
                if (m_ShowDelayTime < 0f)
                {
                    m_ShowDelayTime = 3f;
                    Main.m_RewardTextManager?.AddRewardText(ErrorList.GetErrorText(171));
                }
            }

            if (WarBoss is { } boss && left <= boss.m_CharStateValue.m_CurHP)
            {
                boss.m_CharStateValue.m_CurHP = left;
                boss.UpdateHPBarHeight();
            }
        }

        return _Result;
    }

    /// <summary>The end request's tail: the damage and the boss's HP; counted once as the request is built.</summary>
    protected ServerRequest EndFigures(ServerRequest map)
    {
        Main.m_AchievementListWindow?.AddAchievementCnt(16, 1);
        return map.AttackPoint().Add("CurBossHP", BossHPOrFull(WarBoss));
    }

    /// <summary>
    /// The end reply: "1" fills the record from each row (count, left, max, area, conquered, damage); a known
    /// refusal shows its text and counts the start as spent; anything else but "1" opens the fallback result.
    /// </summary>
    protected string EndReply(string _Result, string _Payload)
    {
        if (_Result == "1")
        {
            var c = EndCountsStarts ? 1 : 0;
            foreach (var row in ReplyReader.ReadAll(_Payload, (r, i) => (Count: c == 1 ? r.Int(i, 1) : (int?)null, Left: r.Double(i, c + 1), Max: r.Double(i, c + 2), Area: r.Int(i, c + 3), Won: r.Int(i, c + 4), Damage: r.Double(i, c + 5))))
            {
                if (row.Count is { } count)
                {
                    Main.m_UserData?.m_UserInfo.m_StageStartCnt = count;
                }

                Fill(row.Left, row.Max, row.Area, row.Won, row.Damage);
                if (row.Won == 1)
                {
                    OnConquered(m_AzitResultInfo);
                    FloatingNotice.PostText(177);
                }
                else
                {
                    FloatingNotice.PostText(178, CommonFuctions.DoubleToString(row.Left));
                }

                OnEndAccepted();
                ResultWindow?.OpenWindow(m_AzitResultInfo);
            }

            return _Result;
        }

        ReplyReader.NoticeOnZero(_Result);
        if (EndTexts.TryGetValue(_Result, out var text))
        {
            FloatingNotice.PostText(text);
        }

        if (EndCountsStarts && (_Result == "0" || EndTexts.ContainsKey(_Result)) && Main.m_UserData is { } user)
        {
            user.m_UserInfo.m_StageStartCnt++;
        }

        OpenFallbackResult(_Result);
        return _Result;
    }

    /// <summary>A refused end's result, from the battle itself: the boss's HP and full HP, the fallback area, not conquered, the battle's damage.</summary>
    protected void OpenFallbackResult(string _Result)
    {
        Log.Warning("the war's end was not accepted (" + _Result + "); the result comes from the battle itself");
        var boss = WarBoss;
        var full = Main.m_BattleManager?.m_ServerStageStartInfo.m_RaidBossMaxHP ?? 0d;
        Fill(BossHPOrFull(boss), boss?.m_CharStateValue.m_DefaultHP ?? full, FallbackArea, 0, Main.m_BattleManager?.m_ClientStageStartInfo.m_TotalAttackValue ?? 0d);
        ResultWindow?.OpenWindow(m_AzitResultInfo);
    }

    /// <summary>Every war battle opens the room this way: the PvP window closes first, then the room opens on the row.</summary>
    protected static void OpenWarStage(StageType kind, StageStateTable row)
    {
        Main.m_PvPWindow?.CloseWindow();
        if (Main.m_Stage is { } stage)
        {
            stage.m_StageType = kind;
            stage.OpenStage(row);
        }
    }

    /// <summary>Writes the result record.</summary>
    protected void Fill(double left, double max, int area, int won, double damage)
    {
        var info = m_AzitResultInfo;
        info.iLeftHP = left;
        info.iMaxHP = max;
        info.iAttackAzitIndex = area;
        info.iIsMyConqure = won;
        info.iAttackPoint = damage;
    }
}
